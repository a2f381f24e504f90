/*
 * Takes the node's position at creation as the shown place, hides the panel travel units below it,
 * and slides between the two frame by frame.
 */
namespace Kelo.Client.Games.NineK;

/// <summary>Slides a panel of buttons up from below the screen's edge, and back.</summary>
public sealed class PanelButtonBetController9K(float travel) : Component
{
    private const float move_speed = 10;

    private FrameTask? animationMove;
    private Vector2 posShow;

    private Vector2 posHide => posShow - new Vector2(0, travel);

    public void onShowPannelBet() => SlideTo(posShow);

    public void onHidePanelBet() => SlideTo(posHide);

    protected override void OnCreate()
    {
        posShow = Node.Position;
        (Node.Position, Node.Active) = (posHide, false);
    }

    private void SlideTo(Vector2 place)
    {
        // Ends a slide under way, or two would pull the panel in opposite directions.
        animationMove?.Stop();
        animationMove = Run(Slide());

        IEnumerable<Wait> Slide()
        {
            Node.Active = true;
            while (Node.Position != place)
            {
                yield return Wait.EndOfFrame;
                Node.Position = Node.Position.MoveTowards(place, move_speed);
            }

            // The panel stays active while it slides and is switched off only once it has arrived
            // below.
            Node.Active = place == posShow;
        }
    }
}
