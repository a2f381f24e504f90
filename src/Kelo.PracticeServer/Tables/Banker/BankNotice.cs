using System.Globalization;

namespace Kelo.PracticeServer.Tables.Banker;

/// <summary>What the notice line tells a player whose chips have just been put up as the bank, in both languages.</summary>
public static class BankNotice
{
    public static string ComesTo(long bank) => string.Create(CultureInfo.InvariantCulture,
        $"The bank has come to you: {bank:n0} of your chips are the bank. It passes on when it is empty, or after three warnings once it has tripled. · ဒိုင်အလှည့် သင့်ထံ ရောက်ပါပြီ - သင့်ချစ်ပ် {bank:n0} ကို ဘဏ်ငွေအဖြစ် ထားပါပြီ။ ဘဏ်ငွေကုန်လျှင် သို့မဟုတ် သုံးဆဖြစ်ပြီး သုံးကြိမ် သတိပေးပြီးလျှင် ဒိုင်အလှည့် ပြောင်းပါမည်။");
}
