namespace Kelo.Client.Account;

/// <summary>A dialog over the present scene that is kept, with what it holds, while it is closed.</summary>
public class ModalPanel : Node
{
    private FrameTask? pop;

    public ModalPanel(string name, float width, float height, string? title)
        : base(name)
    {
        Active = false;
        Add(Controls.Scrim());
        Dialog = Add(Controls.Dialog(width, height, title, Close));
        Game.Scene.Overlay.Add(this);
    }

    public event Action? Closed;

    public Node Dialog { get; }

    public void Open()
    {
        if (!Active)
        {
            (Active, Dialog.Scale, Game.Input.Focus) = (true, Vector2.One, null);
            BringToFront();
            pop?.Stop();
            pop = Run(Tween.Pop(Dialog, 0.18, from: 0.85f));
        }
    }

    public void Close()
    {
        Active = false;
        Closed?.Invoke();
    }
}
