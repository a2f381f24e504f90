using System.Security.Cryptography;
using System.Text;

namespace Kelo.Client.Core;

public static class EncodeUtils
{
    /// <summary>Lower-case hexadecimal MD5. The services hash ASCII, so any other character counts as "?".</summary>
    public static string MD5Hash(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.ASCII.GetBytes(text)));

    /// <summary>Escapes only what would change the structure of a query.</summary>
    public static string EscapeQueryValue(string value) => string.Concat(
        Encoding.UTF8.GetBytes(value).Select(b => b is <= 0x20 or >= 0x7F || "#%&+=?".Contains((char)b) ? $"%{b:X2}" : ((char)b).ToString()));

    /// <summary>Adds the stored login session to an address, so that the service can tell whose request it is.</summary>
    public static string WithSession(string address) => address == ""
        ? ""
        : $"{address}{(address.Contains('?') ? '&' : '?')}sid={EscapeQueryValue(ISecretStore.Current.Get(ConstantData.KEY_LOGIN_SESSION))}";

    /// <summary>Puts escaped values into a configured address, in the order given.</summary>
    public static string FillTemplate(string template, params (string Placeholder, string Value)[] values) =>
        values.Aggregate(template, (address, pair) => address.Replace(pair.Placeholder, EscapeQueryValue(pair.Value)));
}
