using Vorbalo.Engine;

namespace Vorbalo.Game.Startup;

/// <summary>The start-up scene's place for the phone's tracking-permission request, which the game does not make.</summary>
public sealed class ATTRequest : Component
{
}
