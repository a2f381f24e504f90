namespace Kelo.Client.Core;

/// <summary>Marks the part of a scene's header that the ticker may cover. Without one it runs in the middle.</summary>
public sealed class TickerSpot : Component
{
    protected override void OnCreate() => Game.Registry.Publish(this);
}
