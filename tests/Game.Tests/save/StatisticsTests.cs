/*
 * Checks the defaults, key names and fallbacks of the saved statistics. Statistics is static and
 * works on the store of the world made last in the test, so a world must be created before any
 * value is read or written.
 */
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Storage;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Save;
using ScrapSaucer.Game.Session;
using ScrapSaucer.Game.Skins;

namespace ScrapSaucer.Game.Tests.Save;

public class StatisticsTests
{
    /// <summary>
    /// Only the name of this type matters: the upgrade index is stored under the key
    /// "StrengthUpgrade", as the restart test reads back.
    /// </summary>
    private sealed class StrengthUpgrade;

    [Fact]
    public void AFreshInstallationReadsTheDefaults()
    {
        _ = GameWorld.Create();
        Assert.Equal(1, Statistics.CurrentLevelNumber);
        Assert.Equal(0, Statistics.Money);
        Assert.Equal(string.Empty, Statistics.CurrentLevelName);
        Assert.Equal(0, Statistics.CurrentDayIndex);
        Assert.True(Statistics.GetTutorialState());
        Assert.Equal(UFOSkins.UFO1, Statistics.GetActiveUfoSkin());
        Assert.All(Enum.GetValues<UFOSkins>(), skin => Assert.False(Statistics.GetSkinState(skin)));
        Assert.Equal(0, Statistics.GetUpgradeIndex<StrengthUpgrade>());
        Assert.Equal(0f, Statistics.Strength + Statistics.Speed + Statistics.Capacity + Statistics.FlyHeight);
    }

    [Fact]
    public void ValuesUseTheirExactKeysAndSurviveARestart()
    {
        var directory = Directory.CreateTempSubdirectory("scrap-saucer-stats-");
        try
        {
            var world = new World { Store = new KeyValueStore(directory.FullName, _ => { }) };
            Statistics.SaveActiveUfoSkin(UFOSkins.UF03);
            Statistics.SaveUpgradeIndex<StrengthUpgrade>(3);
            Statistics.SaveTutorialState();
            Statistics.SaveSkinState(UFOSkins.UFO2, false);
            Statistics.Money = 42;

            // A second store opened on the same directory has to read the values from disk, which
            // stands for a restart.
            var reopened = new KeyValueStore(directory.FullName, _ => { });
            Assert.Equal("UF03", reopened.GetString("ActiveUfoSkin"));
            Assert.Equal(3, reopened.GetInt("StrengthUpgrade"));
            Assert.Equal(1, reopened.GetInt("Tutorial"));
            // The default of -1 tells a stored false, which is 0, from a key that was never
            // written.
            Assert.Equal(0, reopened.GetInt("UFO2", -1));
            Assert.Equal(42, reopened.GetInt("Money"));
            // From here on Statistics reads through the reopened store and not the one it wrote
            // to.
            world.Store = reopened;
            Assert.Equal(UFOSkins.UF03, Statistics.GetActiveUfoSkin());
            Assert.False(Statistics.GetTutorialState());
            Assert.False(Statistics.GetSkinState(UFOSkins.UFO2));
        }
        finally
        {
            directory.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData("UFO3")]
    [InlineData("ufo2")]
    [InlineData("7")]
    [InlineData("")]
    public void AnUnknownStoredSkinFallsBackToTheFirst(string stored)
    {
        // "UFO3" looks right but the member is spelled UF03, "ufo2" differs in case only, and "7"
        // is a number that enum parsing could accept without any such member.
        var world = GameWorld.Create();
        world.Store.SetString("ActiveUfoSkin", stored);
        Assert.Equal(UFOSkins.UFO1, Statistics.GetActiveUfoSkin());
    }
}
