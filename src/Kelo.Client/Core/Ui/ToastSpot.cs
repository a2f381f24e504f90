namespace Kelo.Client.Core;

/// <summary>Marks a scene with seats along its top, whose toasts and ticker come narrower, between the two top seats, where they cover no one.</summary>
public sealed class ToastSpot : Component
{
    protected override void OnCreate() => Game.Registry.Publish(this);
}
