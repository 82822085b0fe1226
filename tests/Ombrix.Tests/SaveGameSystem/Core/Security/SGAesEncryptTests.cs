/*
 * Pins the save cipher to exact bytes, messages and lengths, so that a change to it cannot
 * silently make existing saves unreadable. One test compares our output with fixture files,
 * another runs the same text through caller-made transforms and through the key overloads, and the
 * rest cover key fitting, refused input and the password helpers. The bodies run through
 * Isolated.Run and depend on no state left by one another.
 */
using System.Text;
using Ombrix.SaveGameSystem.Security;

namespace Ombrix.Tests.SaveGameSystem.Core.Security;

public class SGAesEncryptTests
{
    const string fixturePassword = "Abcdefghijklmnopqrstuvwxyz012345";
    const string fixtureNodeDocument = """{"cSeq":-1,"childs":{"coin":{"nType":20,"val":5},"big":{"nType":22,"val":"1234567890123456789"}}}""";

    static string Fixture(string name) => Path.Combine(AppContext.BaseDirectory, "SaveGameSystem", "Fixtures", "db.0", name);

    [Fact]
    public void Files_made_by_a_standard_aes_tool_are_the_very_bytes_we_write() => Isolated.Run(() =>
    {
        // The fixture password is exactly 32 characters long (26 letters and 6 digits), so it
        // becomes the key without being padded or cut.
        var key = SGAesEncrypt.GetKeyBytes(fixturePassword);
        // Equality of whole files can hold because the same key, IV and text give the same cipher
        // bytes; an IV drawn afresh for each write would break this check.
        Assert.Equal(File.ReadAllBytes(Fixture("n.101.dat")), SGAesEncrypt.EncryptStringToBytes(fixtureNodeDocument, key));
        Assert.Equal(fixturePassword, SGAesEncrypt.DecryptString(File.ReadAllText(Fixture("dbp.dat")), SgPassManager.GetP("0")));
    });

    [Fact]
    public void A_transform_prepared_by_the_caller_matches_the_key_forms() => Isolated.Run(() =>
    {
        var key = SGAesEncrypt.GetKeyBytes(fixturePassword);
        using var aes = System.Security.Cryptography.Aes.Create();
        using var encryptor = aes.CreateEncryptor(key, SGAesEncrypt.GetIV());
        // Key and IV must be the same as the encryptor's, or the text would not come back.
        using var decryptor = aes.CreateDecryptor(key, SGAesEncrypt.GetIV());
        var plain = Encoding.UTF8.GetBytes(fixtureNodeDocument);
        var cipher = SGAesEncrypt.EncryptBytes(plain, encryptor);
        Assert.Equal(SGAesEncrypt.EncryptBytes(plain, key), cipher);
        Assert.Equal(fixtureNodeDocument, SGAesEncrypt.DecryptString(Convert.ToBase64String(cipher), decryptor));
        Assert.Equal("PlainBytes null!", Assert.Throws<ArgumentNullException>(() => SGAesEncrypt.EncryptBytes(null!, encryptor)).Message);
    });

    [Fact]
    public void Keys_are_fitted_to_32_characters_and_bad_keys_and_data_are_refused() => Isolated.Run(() =>
    {
        // Five characters and 27 spaces make 32. The next check covers the other direction: 40
        // characters are cut to their first 32.
        Assert.Equal(Encoding.ASCII.GetBytes("short" + new string(' ', 27)), SGAesEncrypt.GetKeyBytes("short"));
        Assert.Equal(SGAesEncrypt.GetKeyBytes(new string('k', 32)), SGAesEncrypt.GetKeyBytes(new string('k', 40)));
        Assert.Equal("Key cannot null or empty", Assert.Throws<ArgumentException>(() => SGAesEncrypt.GetKeyBytes("")).Message);
        Assert.Equal("Key must have a length of 32", Assert.Throws<ArgumentException>(() => SGAesEncrypt.EncryptBytes([], new byte[31])).Message);
        // The one-byte key is wrong too, so this also fixes the order of the checks: null data is
        // reported before the key length.
        Assert.Equal("PlainBytes null!", Assert.Throws<ArgumentNullException>(() => SGAesEncrypt.EncryptBytes(null!, new byte[1])).Message);
        Assert.Equal("CipherBytes null!", Assert.Throws<ArgumentException>(() => SGAesEncrypt.DecryptBytes([], "k")).Message);

        Assert.Equal("", SGAesEncrypt.EncryptString("", ""));
        var padding = SGAesEncrypt.EncryptBytes([], "k");
        // Padding adds a full 16-byte block to empty input, so an empty document still has cipher
        // bytes. Zero cipher bytes are therefore no valid output, and DecryptBytes refuses them
        // above.
        Assert.Equal(16, padding.Length);
        Assert.Empty(SGAesEncrypt.DecryptBytes(padding, "k"));
        Assert.Equal(-42, SGAesEncrypt.DecryptInt(SGAesEncrypt.EncryptInt(-42, "k"), "k"));
    });

    [Fact]
    public void Wrap_keys_fill_the_pattern_and_passwords_come_from_the_character_set() => Isolated.Run(() =>
    {
        Assert.Equal(32, SgPassManager.GetP("0").Length);
        // The name is repeated between fixed pieces until 32 characters are filled: 3 + 6 + 6 + 6
        // + 6 leaves room for 5, so the last "shared" ends as "share".
        Assert.StartsWith("kTwsharedm7=xd4sharedyLsv$^share", SgPassManager.GetP("shared")[..32]);
        var password = SgPassManager.RandomDbPass();
        Assert.Equal(32, password.Length);
        Assert.All(password, c => Assert.Contains(c, SgPassManager.characters));
        Assert.Equal(72, SgPassManager.characters.Distinct().Count());
    });
}
