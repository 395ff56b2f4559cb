/*
 * Covers localization from the CSV reader up to the components that show texts, pictures and
 * videos. The constructor writes a small shipped table, and the first look-up loads it through a
 * copy in the data directory. Languages are kept in preferences and the copy on disk, so
 * Host.Restart shows what survives a new start. Look-ups go through static state, and tests that
 * change a source file do so before the first look-up or force a reload.
 */
using System.IO;
using System.Text;
using CsCheck;
using EngineUi.Localization;

namespace Zarn.Tests.Services;

public sealed class LocalizationTests : ServiceTest
{
    /// <summary>
    /// The rows are uneven on purpose: HELLO stops after Russian, BYE has an empty Russian cell,
    /// JUMP exists only with a suffix, lonely has a key but no texts, and the last row has no key.
    /// FLAG's cells serve as names of pictures and clips.
    /// </summary>
    private const string Table = """
        KEY,English,Russian,Portuguese,Hindi,Filipino,Chinese (Simplified)
        HELLO,Hi,Привет
        BYE,Bye,,Tchau
        JUMP Mobile,Tap
        FLAG,Tea,Samovar,Ball
        SCORE,{p} of {p}
        SETTINGS_VERSION,Version {0}
        lonely
        ,nameless
        """;

    public LocalizationTests() => Host.Write("assets/Localization.csv", Table);

    /// <summary>
    /// Blank lines are skipped, a doubled quote stands for one, and a written \n becomes a line
    /// break. Inside quotes a break is kept, with \r\n read as two. A quote that is never closed
    /// drops its row, so only "a|b" remains in the last case.
    /// </summary>
    [Theory]
    [InlineData("a,b,\r\n\r\nc,,d", "a|b / c||d")]
    [InlineData("k,\"x, \"\"y\"\"\",z", "k|x, \"y\"|z")]
    [InlineData("k,\"\",\"end\"", "k||end")]
    [InlineData("k,one\\ntwo", "k|one\ntwo")]
    [InlineData("k,\"one\ntwo\"\nnext,row", "k|one\ntwo / next|row")]
    [InlineData("k,\"one\r\ntwo\"", "k|one\n\ntwo")]
    [InlineData("a,b\nk,\"never closed\nc,d", "a|b")]
    public void RowsFollowTheQuotingRules(string csv, string rows) =>
        Assert.Equal(rows, string.Join(" / ", ReadRows(csv).Select(cells => string.Join('|', cells))));

    [Fact]
    public void AnyQuotedCellsReadBackAsWritten() => Gen.String[Gen.Char["a,\" я\n"], 0, 8].Array[1, 40].Sample(
        cells =>
        {
            // A quote that opens at the very end of a line ends the row, so no cell starts with a break.
            cells = [.. cells.Select(cell => cell.TrimStart('\n'))];
            // Each quote in a cell is doubled, and all cells are wrapped, so commas and breaks
            // inside them stay data.
            var csv = string.Join(',', cells.Select(cell => $"\"{cell.Replace("\"", "\"\"")}\""));
            Assert.Equal(cells, Assert.Single(ReadRows(csv)));
        },
        threads: 1);

    [Fact]
    public void ALookUpTriesOverridesThenTheLanguageThenTheFirstLanguageThenTheKey()
    {
        Localization.SetTextLanguage("Russian");
        string?[] keys = ["HELLO", "BYE", "JUMP", "lonely", ""];
        // BYE has no Russian text and falls back to English. JUMP is known only as "JUMP Mobile",
        // so the key itself comes back, as it does for lonely; an empty key gives null.
        Assert.Equal(["Привет", "Bye", "JUMP", "lonely", null], keys.Select(Localization.Get));
        // Only the text language was changed, so sounds still use the first language.
        Assert.Equal("Hi", Localization.GetSound("HELLO"));
        Assert.True(Localization.Exists("JUMP"));
        Assert.False(Localization.Exists("lonely"));

        Localization.ReplaceKey("HELLO", "plain");
        Localization.ReplaceKey("HELLO Controller", "variant");
        // A replacement for the key with the " Controller" suffix wins over the plain one. Setting
        // it to an empty string makes it give way again.
        Assert.Equal("variant", Localization.Get("HELLO"));
        Localization.ReplaceKey("HELLO Controller", "");
        Assert.Equal("plain", Localization.Get("HELLO"));
    }

    [Fact]
    public void TheLanguagesAndTheFirstCopyOfTheTableOutliveARestart()
    {
        Localization.SetTextLanguage("Russian");
        Localization.SetSoundLanguage("Portuguese");
        // The shipped table changes, yet the restart must still read the copy made from the first
        // one.
        Host.Write("assets/Localization.csv", "KEY,English,Russian\nHELLO,New,Новый");
        Host.Restart();

        Assert.Equal(("Привет", "Tchau"), (Localization.Get("HELLO"), Localization.GetSound("BYE")));

        // Data without a proper header is refused and the copy stays as it was.
        Localization.UpdateLocalizationFile("junk"u8.ToArray());
        Assert.Equal(["Wrong CSV file"], Errors);
        Localization.UpdateLocalizationFile("KEY,Russian\nHELLO,Салют"u8.ToArray());
        // An accepted update does not touch the table already in memory. Clearing
        // localizationHasBeenSet makes the next look-up load again.
        Assert.Equal("Привет", Localization.Get("HELLO"));
        Localization.localizationHasBeenSet = false;
        Assert.Equal("Салют", Localization.Get("HELLO"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnUnknownLanguageFallsBackToTheFirstWithOneWarning(bool isStored)
    {
        // The unknown language can come from stored preferences or from the setter, and both ways
        // must end in the same fallback.
        if (isStored)
        {
            Preferences.SetString("Language", "German");
        }
        else
        {
            Localization.TextLanguage = "Russian";
            Localization.TextLanguage = "German";
        }

        Assert.Equal(("Hi", "Bye", "English"), (Localization.Get("HELLO"), Localization.Get("BYE"), Localization.TextLanguage));
        // Three reads above still give one warning, so the fallback is remembered and not worked
        // out on each look-up.
        Assert.Equal(["Language not found: German"], Warnings);
    }

    /// <summary>
    /// The copies are empty, without a header, cut off after BYE, and finally reordered with all
    /// the usual texts but only two languages and no lonely row. Even that last one is not
    /// accepted.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("no table")]
    [InlineData("KEY,English,Russian\nHELLO,Hi,Привет\nBYE,Bye,,Tchau\n")]
    [InlineData("KEY,English,Russian\nBYE,Bye,,Tchau\nJUMP Mobile,Tap\nFLAG,Tea\nSCORE,{p} of {p}\nSETTINGS_VERSION,Version {0}\nHELLO,Hi")]
    public void ADamagedCopyIsSetAsideAndMadeAgainFromTheShippedTable(string contents)
    {
        var path = Path.Combine(Host.DataDirectory, "Localization/Localization.txt");
        AtomicFile.WriteText(path, contents);

        Assert.Equal(("Hi", "Version 3"), (Localization.Get("HELLO"), Localization.Format("SETTINGS_VERSION", 3)));
        Assert.Contains("made again from the shipped one", Assert.Single(Errors));
        Assert.Equal(Table, File.ReadAllText(path));
        // The damaged contents are kept beside the new copy, so a player's or translator's edits
        // are not lost.
        Assert.Equal(contents, File.ReadAllText(path + ".bad"));

        // A second start must find the repaired copy good; otherwise it would be replaced on every
        // run.
        Host.Restart();
        Host.ClearLog();
        Assert.Equal("Version 3", Localization.Format("SETTINGS_VERSION", 3));
        Assert.Empty(Errors);
    }

    [Fact]
    public void ACopyThatCannotBeMadeLeavesTheFileAloneAndTheShippedTableIsRead()
    {
        var path = Path.Combine(Host.DataDirectory, "Localization");
        // A file occupies the folder's name, so no copy can be written. The look-up must then use
        // the shipped table and leave that file alone.
        AtomicFile.WriteText(path, "a file where the folder belongs");

        Assert.Equal("Hi", Localization.Get("HELLO"));
        Assert.Single(Errors);
        Assert.Equal("a file where the folder belongs", File.ReadAllText(path));
    }

    [Fact]
    public void AnEditedCopyThatKeepsEveryKeyIsRead()
    {
        // The row becomes "HELLO,Hey" with its Russian cell gone. Fewer cells are accepted as long
        // as the keys are all there.
        AtomicFile.WriteText(Path.Combine(Host.DataDirectory, "Localization/Localization.txt"), Table.Replace("Hi,Привет", "Hey"));

        Assert.Equal("Hey", Localization.Get("HELLO"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void MergingAddsLanguagesAndKeepsTheCellsItDoesNotName()
    {
        Localization.TextLanguage = "Russian";

        // The new row has a German cell but none for Russian, so the old Russian text must survive
        // the merge.
        Assert.True(Localization.LoadCSV("KEY,German,Russian\nHELLO,Hallo"u8.ToArray(), merge: true));
        Localization.Set("Dutch", "NEW", "Nieuw");

        Assert.Equal(("Привет", "Nieuw"), (Localization.Get("HELLO"), Localization.Get("NEW")));
        Localization.TextLanguage = "German";
        // BYE has no German text, and the first language is still English after the merge, so it
        // falls back to "Bye".
        Assert.Equal(("Hallo", "Bye"), (Localization.Get("HELLO"), Localization.Get("BYE")));
        Assert.Empty(Warnings);
    }

    [Fact]
    public void WithoutATableAFileNamedAfterTheLanguageServes()
    {
        Host.Write("assets/Localization.csv", "");
        Assert.Null(Localization.Get("HELLO"));
        // With no text to format, the key is returned and the argument is ignored.
        Assert.Equal("SETTINGS_VERSION", Localization.Format("SETTINGS_VERSION", 7));
        Assert.Contains("No localization data present", Errors);
        Assert.Contains("[Localization] No text to format for the key \"SETTINGS_VERSION\"", Errors);

        // A line starting with // is skipped, only the first '=' separates key from text, and a
        // written \n turns into a break. BROKEN has no '=', so its look-up gives the key.
        Host.Write("assets/German.txt", "// HELLO = no\nHELLO = a = b\\nc\nBROKEN\n");
        Localization.TextLanguage = "German";

        Assert.Equal(("a = b\nc", "BROKEN"), (Localization.Get("HELLO"), Localization.Get("BROKEN")));
    }

    /// <summary>
    /// The region matters where the table holds just one variant: pt-BR and zh-CN match, while
    /// pt-PT and zh-TW start in English.
    /// </summary>
    [Theory]
    [InlineData("ru-RU", "Russian")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("pt-PT", "English")]
    [InlineData("hi-IN", "Hindi")]
    [InlineData("fil-PH", "Filipino")]
    [InlineData("zh-CN", "Chinese (Simplified)")]
    [InlineData("zh-TW", "English")]
    [InlineData("ms-MY", "English")]
    public void TheGameStartsInTheSystemsLanguageWhenTheTableHasIt(string locale, string language)
    {
        // The device must be set before the initializer is spawned, since that is when the
        // language is chosen.
        Host.World.SetDevice(Locale.Parse(locale));

        Host.Spawn("LocalizationInitializer: {}");

        Assert.Equal((language, language), (Localization.TextLanguage, Localization.SoundLanguage));
    }

    [Fact]
    public void TextsFollowTheLanguageUntilTheyAreDestroyed()
    {
        // Spaces around the key are ignored. With append, the text already there stays in front,
        // joined by a space.
        var plain = Host.Spawn("{Text: {}, UiTextLocalizer: {localizedKey: ' HELLO '}}").Require<Text>();
        var appended = Host.Spawn("{Text: {value: '1.'}, UiTextLocalizer: {localizedKey: HELLO, append: true}}").Require<Text>();
        Host.Step();

        Localization.SetTextLanguage("Russian");
        Assert.Equal(("Привет", "1. Привет"), (plain.Value, appended.Value));

        plain.Node.DestroyNow();
        Localization.SetTextLanguage("Klingon");
        // The unknown language falls back to English for the living text, while the destroyed one
        // keeps its last value because it no longer listens.
        Assert.Equal(("Привет", "1. Hi"), (plain.Value, appended.Value));
    }

    [Fact]
    public void AnImageTakesThePictureOfItsLanguageAndKeepsItWhenThereIsNone()
    {
        foreach (var name in (string[])["Tea", "Samovar"]) Host.Write($"assets/{name}.svg", "<svg width='4' height='4'/>");
        var image = Host.Spawn("{Image: {}, UiImageLocalizer: {key: FLAG, sprites: [Tea, Samovar]}}").Require<Image>();
        Host.Step();

        Localization.SetTextLanguage("Russian");
        // The Portuguese cell names "Ball", which is not among the sprites, so the Russian picture
        // stays and an error names the key.
        Localization.SetTextLanguage("Portuguese");
        Host.Spawn("{Image: {}, UiImageLocalizer: {key: NONE}}");
        Host.Step();

        Assert.Equal("Samovar", image.Picture?.Name);
        Assert.Equal(["Нет спрайта для локализационого ключа: FLAG", "Не могу найти спрайт для локализационого ключа: NONE"], Errors);
    }

    [Fact]
    public void LabelsAndVideosFillInTheirValues()
    {
        var score = Host.Spawn("{Text: {}, UiTextCodeLocalizer: {localizedKey: SCORE}}");
        var version = Host.Spawn("{Text: {}, VersionLabel: {}}");
        Host.Write("assets/Tea.yaml", "kind: VideoClip");
        var video = Host.Spawn("{VideoPlayer: {playsOnStart: true}, VideoLocalization: {localizedKey: FLAG}}");
        // One argument fills both {p} places, giving "3 of 3".
        score.Require<UiTextCodeLocalizer>().Localize("3");
        Host.Step();

        Assert.Equal(("3 of 3", "Version 0"), (score.Require<Text>().Value, version.Require<Text>().Value));
        // The English cell of FLAG is "Tea", which is taken as the name of the clip to load.
        Assert.Equal("Tea", video.Require<VideoPlayer>().Clip?.Name);
        Assert.Equal(["[ZarnBuildUtils: VersionLabel] Can't find version file"], Warnings);
    }

    [Fact]
    public void TheRowListEditsInPlaceAndSortsStably()
    {
        // Inserting at 9 is past the end and appends; removing at 9 does nothing. That leaves dd,
        // bb, a, e, and sorting by length gives a, e, dd, bb with equal lengths in their old
        // order, so Pop returns bb.
        BetterList<string> list = ["bb", "a", "cc"];
        list.Insert(0, "dd");
        list.Insert(9, "e");
        list.RemoveAt(9);
        list.Remove("cc");
        list.Sort((x, y) => x.Length - y.Length);

        Assert.Equal("bb", list.Pop());
        Assert.Equal(["a", "e", "dd"], list.ToArray());
    }

    /// <summary>
    /// Reads until the reader returns null. Each row is copied, so the result does not depend on
    /// whether the reader fills the same list again.
    /// </summary>
    private static List<string[]> ReadRows(string csv)
    {
        var reader = new ByteReader(Encoding.UTF8.GetBytes(csv));
        var rows = new List<string[]>();
        while (reader.ReadCSV() is { } row) rows.Add([.. row]);
        return rows;
    }
}
