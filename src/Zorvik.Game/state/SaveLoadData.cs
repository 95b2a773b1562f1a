using Zorvik.Engine.Storage;

namespace Zorvik.Game.state;

/// <summary>
/// Every verified value is stored twice: the plain text under its key and an enciphered copy under the
/// key followed by "mh". A value reads back only when its copy deciphers to it, so a hand-edited store,
/// or one copied from another installation, reads as empty and the caller falls back to its default.
/// The cipher is a Vigenère cipher over <see cref="banKyTu"/>; the key is the first characters of this
/// installation's identifier (<see cref="UseDeviceKey"/>).
/// </summary>
public static class SaveLoadData
{
    public const string copySuffix = "mh";

    /// <summary>How many characters of the installation identifier make the key.</summary>
    public const int deviceKeyLength = 5;

    /// <summary>The alphabet: a character's index is its number in the cipher. Any fixed order works,
    /// as long as writing and reading agree; changing it makes every existing store read as empty.</summary>
    public static readonly string[] banKyTu = Array.ConvertAll(
        "VKGBswq,QvrSXANHJ;kUm0ZD28ft-7EolYRTjacLIFW.g6bhnyxe3MPizp1459/OdCu".ToCharArray(), c => c.ToString());

    private static readonly Dictionary<char, int> numberOf = BuildNumbers();

    /// <summary>The cipher key of this launch.</summary>
    public static string khoaBiMat = SaveLoadSettings.standard.builtInKey;

    private static IKeyValueStore? store;

    /// <summary>Makes <paramref name="keyValueStore"/> the store of every read and write, and puts the
    /// built-in key back in force, as at program start.</summary>
    public static void Use(IKeyValueStore keyValueStore, SaveLoadSettings settings)
    {
        store = keyValueStore;
        khoaBiMat = settings.builtInKey;
    }

    /// <summary>Takes the key from the installation identifier. An empty identifier leaves the key in
    /// force as it is, because an empty key would leave every copy equal to its plain text.</summary>
    public static void UseDeviceKey(string deviceIdentifier)
    {
        if (string.IsNullOrEmpty(deviceIdentifier))
            return;
        khoaBiMat = deviceIdentifier.Length > deviceKeyLength
            ? deviceIdentifier[..deviceKeyLength]
            : deviceIdentifier;
    }

    private static IKeyValueStore Store =>
        store ?? throw new InvalidOperationException("SaveLoadData.Use must be given a store before any read or write.");

    /// <summary>Stores <paramref name="data"/>, with its verification copy when <paramref name="MaHoa"/>
    /// is set, then flushes.</summary>
    public static void SaveData(string varName, string data, bool MaHoa)
    {
        Store.SetString(varName, data);
        if (MaHoa)
            Store.SetString(varName + copySuffix, MaHoaVigenere(data, khoaBiMat));
        Store.Flush();
    }

    /// <summary>The text stored under <paramref name="varName"/>; with <paramref name="MaHoa"/> only when
    /// its copy confirms it, otherwise the empty string.</summary>
    public static string LoadData(string varName, bool MaHoa)
    {
        string plain = Store.GetString(varName, "");
        if (!MaHoa)
            return plain;
        string copy = Store.GetString(varName + copySuffix, "");
        if (plain.Length == 0 && copy.Length == 0)
            return "";
        if (plain.Length > 0 && copy.Length > 0 && GiaiMaVigenere(copy, khoaBiMat) == plain)
            return plain;
        Engine.Diagnostics.Log.Warn($"The stored value \"{varName}\" failed its check (edited, damaged or saved under another key) and reads as its default");
        return "";
    }

    public static void DeleteVar(string varName)
    {
        Store.DeleteKey(varName);
        Store.DeleteKey(varName + copySuffix);
        Store.Flush();
    }

    /// <summary>Erases the whole store; the argument is kept for the callers' sake and not used.</summary>
    public static void DeleteAllVar(string varName)
    {
        _ = varName;
        Store.DeleteAll();
        Store.Flush();
    }

    /// <summary>Enciphers the alphabet characters of <paramref name="banro"/>; other characters are dropped,
    /// so a text holding one never verifies.</summary>
    public static string MaHoaVigenere(string banro, string khoa) => Shift(banro, khoa, +1);

    public static string GiaiMaVigenere(string banma, string khoa) => Shift(banma, khoa, -1);

    /// <summary>
    /// The key stream for a text: the key repeated or cut to the text's length, then the numbers of its
    /// alphabet characters packed from the front. Key characters outside the alphabet add nothing, so the
    /// end of the stream keeps zeros.
    /// </summary>
    public static int[] ViTriPhanTuKhoa(string chuoi, string khoa)
    {
        int length = chuoi.Length;
        var stream = new int[length];
        if (khoa.Length == 0)
            return stream;
        int next = 0;
        for (int i = 0; i < length; i++)
        {
            if (numberOf.TryGetValue(khoa[i % khoa.Length], out int number))
                stream[next++] = number;
        }
        return stream;
    }

    /// <summary>The characters of <paramref name="text"/> that the alphabet holds, in order: the form in
    /// which a free text (a player's name) can be stored and still verify.</summary>
    public static string KeepAlphabet(string text) => string.Concat(text.Where(numberOf.ContainsKey));

    private static string Shift(string text, string khoa, int direction)
    {
        int[] stream = ViTriPhanTuKhoa(text, khoa);
        int count = banKyTu.Length;
        var result = new System.Text.StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            if (!numberOf.TryGetValue(text[i], out int number))
                continue;
            int shifted = (number + direction * stream[i]) % count;
            if (shifted < 0)
                shifted += count;
            result.Append(banKyTu[shifted]);
        }
        return result.ToString();
    }

    private static Dictionary<char, int> BuildNumbers()
    {
        var numbers = new Dictionary<char, int>(banKyTu.Length);
        for (int i = 0; i < banKyTu.Length; i++)
            numbers.Add(banKyTu[i][0], i);
        return numbers;
    }
}
