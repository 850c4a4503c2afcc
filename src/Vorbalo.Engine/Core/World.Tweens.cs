namespace Vorbalo.Engine;

public sealed partial class World
{
    partial void AdvanceTweens();
}
