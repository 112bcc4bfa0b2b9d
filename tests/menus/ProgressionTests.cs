/*
 * Checks the rules for titles, avatars and opponents directly on TitleSystem.Instance and
 * AvatarSystem.Instance, without going through the menu's screens. Most tests run inside
 * Scenario.Engine; the purchase test launches one TestDevice twice instead, because ownership has
 * to survive a restart. Expected levels, prices and counts are mostly taken from the loaded data,
 * so the tests hold when that data is tuned.
 */
using Dominoes.Game.Debug;
using Dominoes.Game.State;

namespace Dominoes.Tests.Menus;

public sealed class ProgressionTests
{
    [Fact]
    public void Every_title_has_its_own_level_name_and_medal() => Scenario.Engine(_ =>
    {
        var system = TitleSystem.Instance;
        var titles = system.Titles;
        // Equality with the distinct, sorted levels proves that they rise strictly, with no
        // duplicates.
        Assert.Equal(titles.Select(title => title.Level).Distinct().Order(), titles.Select(title => title.Level));
        Assert.Distinct(titles.Select(title => title.Medal));
        Assert.DoesNotContain(titles, title => title.Name.Contains('_'));

        // A level below the first title falls back to that title, and a level just short of title
        // 3 still gives title 2. A title is gained only at its exact level, and -1 means that none
        // is left to unlock.
        Assert.Equal(titles[0], system.GetTitle(-1));
        Assert.Equal(titles[2], system.GetTitle(titles[3].Level - 1));
        Assert.True(system.IsTitleGainLevel(titles[3].Level, out var gained) && gained == titles[3]);
        Assert.False(system.IsTitleGainLevel(titles[3].Level + 1, out gained));
        Assert.Equal(titles[4].Level, system.GetNextTitleUnlockLevel(titles[3].Level));
        Assert.Equal(-1, system.GetNextTitleUnlockLevel(titles[^1].Level));
    });

    [Fact]
    public void Titles_can_be_tuned_from_pasted_columns() => Scenario.Engine(player =>
    {
        var developer = new ProfileOptions();
        // The columns are pasted separately and paired by row. The first has a header, CRLF line
        // ends and a trailing break, the second has none of these, and both must be understood:
        // level 1 meets Regular.
        player.Shell.Clipboard = "Level\r\n0\r\n1\r\n";
        developer.PasteTitleLevels();
        player.Shell.Clipboard = "Rookie\nRegular";
        developer.PasteTitleNames();
        Assert.Equal("Regular", TitleSystem.Instance.GetTitle(1).Name);
    });

    [Fact]
    public void An_avatar_is_paid_once_and_stays_owned()
    {
        using var device = new TestDevice();
        device.Launch(_ =>
        {
            Wallet.Load(500);
            AvatarSystem.Instance.UnlockAvatar(3);
            AvatarSystem.Instance.UnlockAvatar(3);
            // Only the first unlock is charged. Avatar 0 is free and has no price, so the price
            // list is one shorter than the sprites and avatar 3 is priced at index 2.
            Assert.Equal(500 - AvatarSystem.Instance.AvatarPrices[2], StaticData.coins);
            Assert.Equal(AvatarSystem.Instance.AvatarSprites.Count - 1, AvatarSystem.Instance.AvatarPrices.Count);
        });
        device.Launch(_ =>
        {
            Assert.Equal([0, 3], AvatarSystem.Instance.UnlockedAvatarIndices);
            // Unlocking also puts the avatar on: 3 is the current one after the restart although
            // nothing selected it explicitly.
            Assert.Equal(3, AvatarSystem.Instance.GetCurrentPlayerAvatarIdx());
        });
    }

    /// <summary>
    /// The stored opponent is used only if it parses, has a name and its avatar index exists. Index
    /// 99, a missing name or broken JSON each lead to the fresh name instead.
    /// </summary>
    [Theory]
    [InlineData("""{"Name":"Stored","AvatarIdx":2,"Level":9}""", "Stored")]
    [InlineData("""{"Name":"Stored","AvatarIdx":99,"Level":9}""", "Fresh")]
    [InlineData("""{"AvatarIdx":2}""", "Fresh")]
    [InlineData("{oops", "Fresh")]
    public void A_stored_opponent_comes_back_only_when_it_is_sound(string stored, string name) => Scenario.Engine(_ =>
    {
        Prefs.SetString("SavedOpponent_GameMode_Classic_Seat3", stored);
        // The player's own stored avatar is out of range as well and must fall back to 0.
        Prefs.SetInt("CurrentPlayerAvatar", 99);
        AvatarSystem.Instance.LoadOpponent(3, "Fresh", loadSavedOpponent: true, saveOpponent: true);
        Assert.Equal(name, AvatarSystem.Instance.GetOpponent(3).Name);
        Assert.Equal(0, AvatarSystem.Instance.GetCurrentPlayerAvatarIdx());
    });

    [Theory, InlineData(0), InlineData(3)]
    public void An_opponent_wears_any_face_but_the_players_and_may_share_one_with_another_opponent(int own) =>
        Scenario.Engine(_ =>
        {
            var avatars = AvatarSystem.Instance;
            avatars.SetCurrentPlayerAvatar(own);
            HashSet<Sprite> seen = [];
            bool shared = false;
            // Faces are drawn at random, so the number of rounds grows with the number of sprites.
            // With two draws in each of 20 rounds per sprite, missing a permitted face or never
            // seeing a shared one is very unlikely.
            for (int table = 0; table < 20 * avatars.AvatarSprites.Count; table++)
            {
                avatars.LoadOpponent(1, "Fresh", loadSavedOpponent: false, saveOpponent: false);
                avatars.LoadOpponent(2, "Fresh", loadSavedOpponent: false, saveOpponent: false);
                seen.UnionWith([avatars.GetOpponent(1).Avatar, avatars.GetOpponent(2).Avatar]);
                shared |= avatars.GetOpponent(1).Avatar == avatars.GetOpponent(2).Avatar;
            }

            // One less than all sprites, because the player's own face is excluded. Together with
            // the next check, this shows that every other face does turn up.
            Assert.Equal(avatars.AvatarSprites.Count - 1, seen.Count);
            Assert.DoesNotContain(avatars.GetCurrentPlayerAvatar(), seen);
            Assert.True(shared);
        });
}
