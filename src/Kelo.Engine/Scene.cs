namespace Kelo.Engine;

/// <summary>The root of one screen. It is destroyed, with all below it, when the next scene loads.</summary>
public sealed class Scene : Node
{
    internal Scene(string name)
        : base(name)
    {
        Size = Stage.Size;
        Overlay = Add(new Node("Overlay") { Order = int.MaxValue, Size = Stage.Size });
    }

    /// <summary>The layer above the rest of the scene, for popups and notices.</summary>
    public Node Overlay { get; }
}
