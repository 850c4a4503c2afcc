namespace Vorbalo.Game.Menu;

/// <summary>The carousel's previous button.</summary>
public sealed class MenuOptionsButtonLangPrev : LanguageCarouselButton
{
    private protected override int Direction => -1;
}
