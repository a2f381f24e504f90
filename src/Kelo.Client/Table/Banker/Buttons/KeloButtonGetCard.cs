namespace Kelo.Client.Table.Banker;

/// <summary>An action button with a light that shows that it has been chosen ahead of its turn.</summary>
public sealed class KeloButtonGetCard : Node
{
    private readonly Node light = new("Chosen early");

    public KeloButtonGetCard(CardAction action, Button button)
    {
        (Action, Size, Active, button.IsSilent) = (action, button.Size, false, true);
        Add(button);
        Add(light).Active = false;
        light.Add(new Image(Surfaces.Plate(Size.X + 8, Size.Y + 8, Theme.Radius + 4, null, Theme.Amber, 3)));
        light.Add(new Image(Surfaces.Pill(26, 26, Theme.Gold)), (Size.X / 2) - 8, (Size.Y / 2) - 2).Add(new Image(Icon.Check.ToPicture(18, Theme.OnGold)));
    }

    public CardAction Action { get; }

    public bool IsLit
    {
        set => light.Active = value;
    }
}
