using Vorbalo.Engine;

namespace Vorbalo.Game.Popup;

/// <summary>Overlays are never switched off, only shrunk out of sight: hidden ones stay findable by name
/// and their components stay alive, ready to be shown at any time.</summary>
public static class Overlay
{
    public static readonly Vector3 Hidden = new(0.001f);
    public static readonly Vector3 Shown = Vector3.One;
}
