/*
 * Tests the layer that stores a text together with an enciphered copy and accepts the text on
 * loading only if the two agree. The constructor opens a store, hands it to the static
 * SaveLoadData and then sets the device key, which enters into the copy. Tests save through
 * SaveData, edit or delete entries behind its back or restart under another identifier, and read
 * again. A verified read that fails gives an empty text and does not throw.
 */
using Zorvik.Engine.Storage;
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.state;

public sealed class SaveLoadDataTests : IDisposable
{
    private const string deviceId = "a1B2c-3d4e5f";
    private readonly TestInstall install = new();
    private readonly IKeyValueStore store;

    public SaveLoadDataTests()
    {
        store = install.OpenStore();
        // Use must come before UseDeviceKey, because it puts the key from the settings in place
        // and would replace a device key set earlier.
        SaveLoadData.Use(store, SaveLoadSettings.standard);
        SaveLoadData.UseDeviceKey(deviceId);
    }

    public void Dispose() => install.Dispose();

    /// <summary>The next program start over the same profile, with the key of <paramref name="device"/>.</summary>
    private void Restart(string device)
    {
        SaveLoadData.Use(install.OpenStore(), SaveLoadSettings.standard);
        SaveLoadData.UseDeviceKey(device);
    }

    /// <summary>
    /// Both sides are sorted, so the order of the alphabet is left open, while a missing, extra or
    /// repeated character fails.
    /// </summary>
    [Fact]
    public void Alphabet_holds_the_digits_letters_and_five_marks_each_once()
    {
        string expected = "0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ;-.,/";
        Assert.All(SaveLoadData.banKyTu, entry => Assert.Single(entry));
        Assert.Equal(expected.Order(), SaveLoadData.banKyTu.Select(entry => entry[0]).Order());
    }

    /// <summary>
    /// The key is repeated or cut to the length of the text, so abcde over seven characters gives
    /// abcdeab. The stream holds the positions of those characters in banKyTu.
    /// </summary>
    [Theory]
    [InlineData(10, "abcde", "abcdeabcde")]
    [InlineData(7, "abcde", "abcdeab")]
    [InlineData(5, "abcde", "abcde")]
    [InlineData(3, "abcde", "abc")]
    [InlineData(0, "abcde", "")]
    public void Key_stream_fits_the_key_to_the_text(int textLength, string key, string fittedKey)
    {
        int[] stream = SaveLoadData.ViTriPhanTuKhoa(new string('x', textLength), key);
        Assert.Equal(fittedKey.Select(NumberOf), stream);
    }

    /// <summary>
    /// The key is fitted to the length first and foreign characters are dropped afterwards. For "a
    /// b" over five places that is "a ba ", which packs to aba and leaves two zeros at the end.
    /// </summary>
    [Theory]
    [InlineData("a b", 5, "aba")]
    [InlineData("a:bé", 4, "ab")]
    [InlineData("", 3, "")]
    public void Key_characters_outside_the_alphabet_leave_zeros_at_the_end(string key, int textLength, string packed)
    {
        int[] stream = SaveLoadData.ViTriPhanTuKhoa(new string('x', textLength), key);
        int[] expected = packed.Select(NumberOf).Concat(Enumerable.Repeat(0, textLength - packed.Length)).ToArray();
        Assert.Equal(expected, stream);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("100")]
    [InlineData("001;004")]
    [InlineData("-12346")]
    [InlineData("7;3;2024")]
    [InlineData("Play417")]
    [InlineData("VKGBswq,QvrSXANHJ;kUm0ZD28ft-7EolYRTjacLIFW.g6bhnyxe3MPizp1459/OdCu.,/")]
    public void Verified_value_reads_back_unchanged_after_a_restart(string value)
    {
        SaveLoadData.SaveData("SaveSomething", value, true);

        Restart(deviceId);

        Assert.Equal(value, SaveLoadData.LoadData("SaveSomething", true));
    }

    [Fact]
    public void Copy_is_stored_under_the_key_followed_by_mh_and_differs_from_the_plain_text()
    {
        SaveLoadData.SaveData("SaveCoin", "123456", true);
        string copy = store.GetString("SaveCoinmh");
        // The copy has one character for each character of the value, so its length stays the
        // same.
        Assert.Equal(6, copy.Length);
        Assert.NotEqual("123456", copy);
    }

    [Theory]
    [InlineData("SaveCoin", 0)]
    [InlineData("SaveCoin", 3)]
    [InlineData("SaveCoinmh", 0)]
    [InlineData("SaveCoinmh", 5)]
    public void Changing_one_character_of_either_entry_makes_the_value_read_as_empty(string entry, int place)
    {
        SaveLoadData.SaveData("SaveCoin", "123456", true);
        char[] text = store.GetString(entry).ToCharArray();
        // Writes 9, or 8 where a 9 already stands, so the character always changes.
        text[place] = text[place] == '9' ? '8' : '9';
        store.SetString(entry, new string(text));

        Assert.Equal("", SaveLoadData.LoadData("SaveCoin", true));
    }

    [Theory]
    [InlineData("SaveCoin")]
    [InlineData("SaveCoinmh")]
    public void A_missing_entry_of_the_pair_makes_the_value_read_as_empty(string entry)
    {
        SaveLoadData.SaveData("SaveCoin", "123456", true);
        store.DeleteKey(entry);
        Assert.Equal("", SaveLoadData.LoadData("SaveCoin", true));
    }

    /// <summary>
    /// Saving does not reject such a value: the plain read returns it and the verified read gives
    /// an empty text. Text that has to verify must therefore be reduced to the alphabet before it
    /// is saved.
    /// </summary>
    [Theory]
    [InlineData("Play 7")]
    [InlineData("José")]
    [InlineData("a:b")]
    public void Value_with_a_character_outside_the_alphabet_is_stored_but_never_verifies(string value)
    {
        SaveLoadData.SaveData("NetworkNamePlay", value, true);
        Assert.Equal(value, SaveLoadData.LoadData("NetworkNamePlay", false));
        Assert.Equal("", SaveLoadData.LoadData("NetworkNamePlay", true));
    }

    /// <summary>
    /// Only the first five characters enter the key. The first row differs after them and still
    /// verifies; the other two differ in the fifth and the first character and fail.
    /// </summary>
    [Theory]
    [InlineData("a1B2c-other", true)]
    [InlineData("a1B2d-3d4e5f", false)]
    [InlineData("Z1B2c-3d4e5f", false)]
    public void Pair_verifies_only_where_the_identifier_starts_with_the_same_five_characters(string otherDevice, bool verifies)
    {
        SaveLoadData.SaveData("SaveCoin", "123456", true);

        Restart(otherDevice);

        Assert.Equal(verifies ? "123456" : "", SaveLoadData.LoadData("SaveCoin", true));
    }

    [Fact]
    public void Built_in_key_comes_from_the_settings_until_the_device_key_is_set()
    {
        var settings = new SaveLoadSettings("Qx7Lm2");
        SaveLoadData.Use(store, settings);
        Assert.Equal("Qx7Lm2", SaveLoadData.khoaBiMat);

        // An empty identifier leaves the key from the settings in force, and one shorter than five
        // characters is used whole.
        SaveLoadData.UseDeviceKey("");
        Assert.Equal("Qx7Lm2", SaveLoadData.khoaBiMat);

        SaveLoadData.UseDeviceKey("abc");
        Assert.Equal("abc", SaveLoadData.khoaBiMat);
    }

    [Fact]
    public void Delete_var_removes_the_value_and_its_copy_for_good()
    {
        SaveLoadData.SaveData("SaveKey", "3", true);
        SaveLoadData.SaveData("SaveCoin", "5", true);
        SaveLoadData.DeleteVar("SaveKey");

        // A newly opened store sees only what has been written out, so this shows that DeleteVar
        // persists the removal without a flush by the caller.
        var restarted = install.OpenStore();
        Assert.False(restarted.HasKey("SaveKey"));
        Assert.False(restarted.HasKey("SaveKeymh"));
        Assert.Equal("", SaveLoadData.LoadData("SaveKey", true));
        Assert.Equal("5", SaveLoadData.LoadData("SaveCoin", true));
    }

    [Fact]
    public void Delete_all_var_empties_the_store_on_disk()
    {
        SaveLoadData.SaveData("SaveKey", "3", true);
        // Written straight to the store without a copy, to show that DeleteAllVar also removes
        // entries that SaveData did not make.
        store.SetInt("SaveTotalUseGame", 4);
        SaveLoadData.DeleteAllVar("");

        var restarted = install.OpenStore();
        Assert.False(restarted.HasKey("SaveKey"));
        Assert.False(restarted.HasKey("SaveTotalUseGame"));
        Assert.Equal("", SaveLoadData.LoadData("SaveKey", true));
    }

    /// <summary>
    /// Gives -1 for a character outside the alphabet, so the expected texts above may contain only
    /// characters from it.
    /// </summary>
    private static int NumberOf(char c) => Array.IndexOf(SaveLoadData.banKyTu, c.ToString());
}
