using Kelo.Client.Table;

namespace Kelo.Client.Games.Dice;

/// <summary>The chip buttons: four values of up to a tenth of the player's money, and all-in.</summary>
public sealed class HiloMustyManager : Node
{
    private const int Values = 4;
    private const float Pitch = 76;

    private readonly List<BtMustyChipController> listButtonMustyChip = [];
    private int indexBTSelect;
    private int lowestIndex;

    public HiloMustyManager()
        : base("Chip buttons")
    {
        Add(new Image(Surfaces.Panel((Values + 1.3f) * Pitch, 68, 34)));
        foreach (int index in Enumerable.Range(0, Values + 1))
        {
            listButtonMustyChip.Add(Add(new BtMustyChipController(() => onClickChangeMusty(index)), (index - (Values / 2)) * Pitch, 0));
        }
    }

    /// <summary>The value of the chosen chip; null for all-in.</summary>
    public long? moneySelectCurrent => ValueOf(indexBTSelect);

    /// <summary>Suits the values to a balance. The same button stays chosen.</summary>
    public void processReviewMusty(long money)
    {
        lowestIndex = Math.Max(0, HiloUtils.listMoneyMusty.getIndexMustyMax(money / 10) - (Values - 1));
        viewMusty();
    }

    private long? ValueOf(int indexBT) => indexBT < Values ? HiloUtils.listMoneyMusty.Values[lowestIndex + indexBT] : null;

    private void onClickChangeMusty(int indexBT)
    {
        indexBTSelect = indexBT;
        viewMusty();
    }

    private void viewMusty()
    {
        foreach (var (index, button) in listButtonMustyChip.Index())
        {
            button.Show(ValueOf(index), isSelect: index == indexBTSelect);
        }
    }
}
