/*
 * Builds a finished tile from one gift and today's number. Nothing changes it afterwards:
 * DailyLoginMain throws the tiles away and makes new ones when the data changes.
 */
namespace Kelo.Client.Account;

/// <summary>One day of the series: lit today, dim while it is still to come, ticked once received.</summary>
public sealed class DayGift : Node
{
    private const float Width = 144;
    private const float Height = 230;

    public DayGift(DailyGiftEntity day, int today)
        : base($"Day {day.numDay}")
    {
        Size = new Vector2(Width, Height);
        bool isToday = day.numDay == today;
        // With today as 3, day 4 gets the Well fill, while days 2 and 3 get Violet and only day 3
        // the thick amber edge.
        Add(new Image(Surfaces.Plate(Width, Height, Theme.Radius, day.numDay > today ? Theme.Well : Theme.Violet, isToday ? Theme.Amber : Theme.Hairline, isToday ? 3 : 1)));
        if (isToday)
        {
            Add(new Image(Badges.Rays, Width, Width) { Name = "Today" });
        }

        Add(new Label($"{LanguageHelper.GetText(LanguageHelper.DAY, "Day")} {day.numDay}", isToday ? Theme.Title.Sized(24) : Theme.Heading, Width - 16), 0, 84);
        Add(new Image(Treasure.Pile(day.numDay - 2), 120, 110) { KeepsAspect = true, Tone = day.isRecv ? Tone.Dark : Tone.Normal });
        Add(new Label(Chips(day.chip), Theme.Money.Sized(17), Width - 16), 0, -84);
        if (day.isRecv)
        {
            // A radius of 28 on a 56 square makes a circle; the second Add puts the tick inside
            // it.
            Add(new Image(Surfaces.Plate(56, 56, 28, Theme.Green, Theme.White, 2)) { Name = "Received" }).Add(new Image(Icon.Check.ToPicture(36, Theme.White)));
        }
    }

    public static string Chips(long amount) => $"{TextUtils.FormatMoney(amount)} {LanguageHelper.GetText(LanguageHelper.CHIPS, "chips")}";
}
