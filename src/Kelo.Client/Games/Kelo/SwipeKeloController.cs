using Kelo.Client.Table;

namespace Kelo.Client.Games.KeloTibZal;

/// <summary>Lets the player turn a face-down card by dragging it to the right.</summary>
public sealed class SwipeKeloController(CardModel card, Action onSwipeRight) : Component
{
    private const float SwipePixels = 45;

    private readonly HitArea area = new(card.Size, "Peek");
    private Vector2? startTouch;

    protected override void OnCreate()
    {
        Node.Add(area);
        area.Pressed += point => startTouch = point;
        area.Dragged += OnDrag;
    }

    protected override void OnUpdate() => area.Active = !card.isFaceUp;

    // One drag is one swipe, judged at the moment that it gets far enough.
    private void OnDrag(Vector2 point)
    {
        if (point - startTouch is { } swipeDelta && swipeDelta.Length() * Game.Renderer.Viewport.Scale >= SwipePixels)
        {
            startTouch = null;
            if (swipeDelta.X > Math.Abs(swipeDelta.Y))
            {
                onSwipeRight();
            }
        }
    }
}
