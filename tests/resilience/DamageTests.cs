namespace Dominoes.Tests.Resilience;

/// <summary>Many values at once; the <c>damage</c> command takes them one at a time.</summary>
public sealed class DamageTests(SeasonedProfile profile) : IClassFixture<SeasonedProfile>
{
    public static TheoryData<string, string> FileDamageSparing =>
        [.. Damage.ToFiles.Keys.SelectMany(how => ((string[])[PrefsFile.Current, PrefsFile.Copy]).Select(spared => (how, spared)))];
    public static TheoryData<string> FileDamage => [.. Damage.ToFiles.Keys];
    public static TheoryData<string> PreferenceDamage => [.. Damage.ToPreferences.Keys];
    public static TheoryData<string> MalformedValues => [.. Damage.ToRemoteValues];

    [Theory, MemberData(nameof(FileDamageSparing))]
    public void One_good_copy_of_the_preferences_is_enough(string how, string spared) =>
        profile.SurvivesFiles(profile.Files.Except([spared]), Damage.ToFiles[how]);

    [Theory, MemberData(nameof(FileDamage))]
    public void Shipped_settings_files_that_do_not_read_are_left_out(string how) =>
        profile.SurvivesAssets(profile.Assets, Damage.ToFiles[how]);

    /// <summary>Read at start-up, a file that cannot be done without stops the launch before it begins, never midway.</summary>
    [Fact]
    public void Every_file_that_the_game_cannot_do_without_is_read_before_the_launch_begins() => Assert.Empty(profile.RequiredLate);

    [Theory, MemberData(nameof(PreferenceDamage))]
    public void Other_preferences_take_no_belongings_with_them(string how) =>
        profile.SurvivesPreferences([.. profile.Preferences.Except(profile.Valuables)], Damage.ToPreferences[how]);

    [Theory, MemberData(nameof(PreferenceDamage))]
    public void Damaged_belongings_do_not_stop_the_game(string how) =>
        profile.SurvivesPreferences([.. profile.Valuables], Damage.ToPreferences[how]);

    /// <summary>From the first write of a launch, and from one in the middle of the hand played after it.</summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.6)]
    public void A_disk_that_fills_up_is_told_on_screen_and_loses_nothing_once_it_has_room(double from) =>
        profile.SurvivesFullDisk((int)(profile.WritesInPlay() * from));

    [Theory, MemberData(nameof(MalformedValues))]
    public void Malformed_remote_values_cost_nothing(string value) => profile.SurvivesRemoteValues(profile.RemoteKeys, value);
}
