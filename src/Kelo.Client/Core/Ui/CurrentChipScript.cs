namespace Kelo.Client.Core;

/// <summary>Keeps a label on the own balance, counting to each new one.</summary>
public sealed class CurrentChipScript(Label textCurrentChip) : Component
{
    private const int Steps = 20;

    private double currentChip;
    private bool isFirstShow = true;

    /// <summary>The balance in its usual dress: a chip and the amount in a dark pill.</summary>
    public static CurrentChipScript CreatePill(float width = 240)
    {
        var pill = new Image(Surfaces.Pill(width, 46, Theme.Well)) { Name = "Balance" };
        pill.Add(new Image(ChipArt.Of(1_000)), 24 - (width / 2), 1);
        return pill.Attach(new CurrentChipScript(pill.Add(new Label("", Theme.Heading.In(Theme.Cream).Sized(24), width - 70), 16, 0)));
    }

    /// <summary>Shows the way from one amount to another in equal steps, one a frame.</summary>
    public static IEnumerable<Wait> Count(double from, double to, Action<double> show)
    {
        double step = Math.Truncate((to - from) / Steps);
        for (int done = 1; done <= Steps; done++)
        {
            show(from + (step * done));
            yield return Wait.Frame;
        }

        show(to);
    }

    public void SetCurrentChip(double chip)
    {
        StopAllTasks();
        Show(chip);
    }

    public void UpdateChip(double targetChip) => UpdateChip(currentChip, targetChip);

    public void UpdateChip(double lastChip, double targetChip)
    {
        StopAllTasks();
        Run(Count(lastChip, targetChip, Show));
    }

    protected override void OnCreate() => Own(GUIManager.Instance.AddGUIEventListener(GUIEvent.GUI_USER_VARIABLE_UPDATE_MONEY, OnUpdateMoney));

    private void OnUpdateMoney(double money)
    {
        if (isFirstShow)
        {
            isFirstShow = false;
            SetCurrentChip(money);
        }
        else
        {
            UpdateChip(money);
        }
    }

    private void Show(double chip) => (currentChip, textCurrentChip.Text) = (chip, TextUtils.FormatChips(chip));
}
