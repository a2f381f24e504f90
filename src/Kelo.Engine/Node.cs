using System.Collections;
using Kelo.Engine.Drawing;

namespace Kelo.Engine;

/// <summary>An object in a scene: a transform, children and components. Subclasses draw and take input.</summary>
public class Node(string name = "") : IEnumerable<Node>
{
    private readonly List<Node> children = [];
    private List<Component>? components;
    private bool isSorted = true;
    private bool isRoot;

    public Game Game { get; } = Game.Current;

    public string Name { get; set; } = name;

    public Node? Parent { get; private set; }

    /// <summary>The children from back to front.</summary>
    public IReadOnlyList<Node> Children => SortedChildren;

    /// <summary>Where the <see cref="Pivot"/> lies in the parent's space.</summary>
    public Vector2 Position { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    public virtual Vector2 Size { get; set; }

    public Anchor Pivot { get; set; } = Anchor.Center;

    /// <summary>Opacity; it multiplies down the tree.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Recolours this node and all below it.</summary>
    public virtual Tone Tone { get; set; }

    /// <summary>Whether children are cut off, and cannot be hit, outside <see cref="Bounds"/>.</summary>
    public bool Clips { get; init; }

    /// <summary>A higher order draws above its siblings; equal orders draw as they were added.</summary>
    public int Order
    {
        get;
        set
        {
            field = value;
            Parent?.isSorted = false;
        }
    }

    /// <summary>An inactive node and all below it are not drawn, hit or updated. Their tasks run on.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshLive();
        }
    } = true;

    /// <summary>Whether the node is in the game's tree, with itself and all its ancestors active.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The node's rectangle in its own space.</summary>
    public Rect Bounds => new(-Pivot.FromCenter * Size, Size);

    public Rect WorldBounds => Bounds.Transform(WorldMatrix);

    public Vector2 WorldPosition
    {
        get => Parent is null ? Position : Vector2.Transform(Position, Parent.WorldMatrix);
        set => Position = Parent?.ToLocal(value) ?? value;
    }

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var matrix = new Matrix3x2(Scale.X, 0, 0, Scale.Y, 0, 0);
            if (Rotation != 0)
            {
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            }

            matrix.Translation = Position;
            return matrix;
        }
    }

    internal List<Node> SortedChildren
    {
        get
        {
            if (!isSorted)
            {
                SortChildren();
            }

            return children;
        }
    }

    private Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    /// <summary>Makes a node the frontmost child of its order, keeping its local transform.</summary>
    public T Add<T>(T child)
        where T : Node
    {
        child.Parent?.children.Remove(child);
        child.Parent = this;
        isSorted &= children.Count == 0 || children[^1].Order <= child.Order;
        children.Add(child);
        child.RefreshLive();
        if (IsDestroyed)
        {
            child.Destroy();
        }

        return child;
    }

    public T Add<T>(T child, Vector2 position)
        where T : Node
    {
        child.Position = position;
        return Add(child);
    }

    public T Add<T>(T child, float x, float y)
        where T : Node => Add(child, new Vector2(x, y));

    /// <summary>Pins the same corner or edge of the child to this node's, a margin inside it.</summary>
    public T Add<T>(T child, Anchor anchor, float margin = 20)
        where T : Node
    {
        // Moving the pivot moves the child's bounds, so what it holds must move along.
        var before = child.Bounds.Center;
        child.Pivot = anchor;
        child.children.ForEach(inner => inner.Position += child.Bounds.Center - before);
        return Add(child, Bounds.Center + (anchor.FromCenter * (Size - new Vector2(2 * margin))));
    }

    /// <summary>Adds a component and runs its creation hook.</summary>
    public T Attach<T>(T component)
        where T : Component
    {
        (components ??= []).Add(component);
        component.AttachTo(this);
        return component;
    }

    /// <summary>Starts a task that ends with this node at the latest.</summary>
    public FrameTask Run(IEnumerable<Wait> steps) => Game.Scheduler.Start(steps, this, this);

    public void BringToFront() => Parent?.Add(this);

    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(worldPoint, inverse) : Vector2.Zero;

    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>This node and all below it, from back to front.</summary>
    public IEnumerable<Node> Descendants() => Children.SelectMany(child => child.Descendants()).Prepend(this);

    /// <summary>The node stops acting at once and leaves the tree at the end of the frame.</summary>
    public void Destroy()
    {
        if (!IsDestroyed)
        {
            MarkDestroyed();
            RefreshLive();
            Game.Doom(this);
        }
    }

    public void DestroyAfter(double seconds) => Run(Tween.After(seconds, Destroy));

    /// <summary>Empties the node at once, so that it can be filled again in the same frame.</summary>
    public void DestroyChildren()
    {
        var old = children.ToArray();
        children.Clear();
        foreach (var child in old)
        {
            child.Parent = null;
            child.Destroy();
        }
    }

    public IEnumerator<Node> GetEnumerator() => Children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => Name.Length > 0 ? Name : GetType().Name;

    internal static Node CreateRoot() => new("Root") { isRoot = true, IsLive = true };

    /// <summary>Lays out the subtree, innermost first, since a layout needs its children's sizes.</summary>
    internal void ArrangeTree()
    {
        foreach (var child in children)
        {
            if (child.Active)
            {
                child.ArrangeTree();
            }
        }

        Arrange();
    }

    internal void TearDown()
    {
        Parent?.children.Remove(this);
        Parent = null;
        while (children.Count > 0)
        {
            children[^1].TearDown();
        }

        foreach (var component in components ?? [])
        {
            Game.Guard(component, static c => c.End());
        }

        components = null;
        OnDestroy();
    }

    /// <summary>Draws the node itself, in its own space, below its children.</summary>
    protected internal virtual void Draw(Painter painter)
    {
    }

    /// <summary>Places the children; runs before every drawing and hit test.</summary>
    protected virtual void Arrange()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        children.ForEach(static child => child.MarkDestroyed());
    }

    private void RefreshLive()
    {
        bool live = Active && !IsDestroyed && (isRoot || Parent is { IsLive: true });
        if (live == IsLive)
        {
            return;
        }

        IsLive = live;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].RefreshLive();
        }

        for (int i = 0; !live && i < components?.Count; i++)
        {
            if (components[i].HasStarted)
            {
                Game.Guard(components[i], static c => c.OnDisable());
            }
        }
    }

    // An insertion sort: stable, free of allocations, and quick on a list that is nearly in order.
    private void SortChildren()
    {
        for (int i = 1; i < children.Count; i++)
        {
            for (int j = i; j > 0 && children[j - 1].Order > children[j].Order; j--)
            {
                (children[j - 1], children[j]) = (children[j], children[j - 1]);
            }
        }

        isSorted = true;
    }
}
