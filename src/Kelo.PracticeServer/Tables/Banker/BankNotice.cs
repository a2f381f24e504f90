using System.Globalization;

namespace Kelo.PracticeServer.Tables.Banker;

/// <summary>What the notice line tells a player whose chips have just been put up as the bank, in both languages.</summary>
public static class BankNotice
{
    public static string ComesTo(long bank) => string.Create(CultureInfo.InvariantCulture,
        $"Your bank: {bank:n0} · သင့်ဒိုင်: {bank:n0}");
}
