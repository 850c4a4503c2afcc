namespace Vorbalo.Game.Menu;

/// <summary>
/// What differs from one release of the game to another: the market identifiers, the privacy page and
/// the contact address. The values here are placeholders on reserved example names; a release sets its own.
/// </summary>
public static class DeploymentSettings
{
    /// <summary>The game's application identifier in the market.</summary>
    public const string GameMarketId = "com.example.vorbalo";
    /// <summary>The sibling game Pindral's application identifier in the market.</summary>
    public const string PindralMarketId = "com.example.pindral";
    public const string PrivacyPolicyUrl = "https://example.com/vorbalo/privacy";
    public const string ContactAddress = "contact@example.com";

    public const string GameMarketPage = MarketPagePrefix + GameMarketId;
    public const string PindralMarketPage = MarketPagePrefix + PindralMarketId;

    private const string MarketPagePrefix = "market://details?id=";
}
