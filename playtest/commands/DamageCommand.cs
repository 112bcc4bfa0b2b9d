/*
 * Builds named trials, each pairing one kind of damage with one target, and runs the chosen ones
 * in turn on one shared SeasonedProfile. Trials yields a name and an action that calls one of the
 * profile's Survives methods; Run filters them by name, then prints or runs them. A trial passes
 * when its action returns and fails when it throws.
 */
namespace Dominoes.Playtest;

/// <summary>The tests damage many values at once; one at a time takes longer, but no value can hide another.</summary>
sealed class DamageCommand : Command
{
    public override string Name => "damage";

    public override string Summary =>
        "Damages each stored file, shipped settings file, preference, remote value and number inside a remote JSON value "
        + "in turn, fills the disk at each write of a launch and a hand played, and checks that the player is told and that "
        + "nothing else is lost. "
        + "--only picks the trials whose names hold the text, or one of the texts between bars; --list names them without running them.";

    public override string[] Options => ["--only TEXT|TEXT", "--list"];

    public override int Run(CommandLine line)
    {
        string[] wanted = (line.Text("--only") ?? "").Split('|');
        // ToList walks Trials to its end, so the profile's lists and its count of writes are read
        // before the first trial runs, and for --list too.
        var trials = Trials(new SeasonedProfile()).Where(trial => wanted.Any(trial.Name.Contains)).ToList();
        if (line.Has("--list"))
        {
            trials.ForEach(trial => Console.WriteLine(trial.Name));
            return 0;
        }

        int failures = 0;
        foreach (var (name, run) in trials)
        {
            // Catching each failure here lets the trials after it still run.
            try
            {
                run();
                Console.WriteLine($"ok {name}");
            }
            catch (Exception failure)
            {
                failures++;
                Console.WriteLine($"FAILED {name}\n{failure.Message}");
            }
        }

        if (NumberPlay.WithoutBonusAd > 0)
            Console.WriteLine($"{NumberPlay.WithoutBonusAd} trials won a game that offered no bonus ad");
        Console.WriteLine($"{trials.Count - failures} trials passed, {failures} failed");
        // A filter that matches no trial also gives 1, so a mistyped --only does not pass for
        // success.
        return failures == 0 && trials.Count > 0 ? 0 : 1;
    }

    static IEnumerable<(string Name, Action Run)> Trials(SeasonedProfile profile)
    {
        foreach (var (how, damage) in Damage.ToFiles)
        {
            foreach (string file in profile.Files)
                yield return ($"file, {how}: {file}", () => profile.SurvivesFiles([file], damage));
        }
        foreach (var (how, damage) in Damage.ToFiles)
        {
            foreach (string asset in profile.Assets)
                yield return ($"setting, {how}: {asset}", () => profile.SurvivesAssets([asset], damage));
        }
        foreach (var (how, damage) in Damage.ToPreferences)
        {
            foreach (string key in profile.Preferences)
                yield return ($"preference, {how}: {key}", () => profile.SurvivesPreferences([key], damage));
        }
        for (int step = 0, steps = profile.WritesInPlay(); step < steps; step++)
        {
            // The actions run after this loop has ended and would all see the last value of step,
            // so each captures its own copy. With 3 writes the copies are 0, 1 and 2, and the
            // names say 1 to 3.
            int failing = step;
            yield return ($"disk full from write {failing + 1} of {steps}", () => profile.SurvivesFullDisk(failing));
        }
        foreach (string value in Damage.ToRemoteValues)
        {
            foreach (string key in profile.RemoteKeys)
                yield return ($"remote, {value}: {key}", () => profile.SurvivesRemoteValues([key], value));
        }
        foreach (double number in Damage.ToRemoteNumbers)
        {
            foreach (string key in profile.NumericRemoteKeys)
                yield return ($"remote number, {number:R}: {key}", () => profile.SurvivesRemoteNumber(key, number));
            foreach (string key in profile.JsonRemoteKeys)
            {
                // A key without a text sample is looked up in RemoteJsonSamples, so a new JSON key
                // needs an entry in one of the two.
                var samples = Damage.RemoteTextSamples.ContainsKey(key)
                    ? Damage.WithEachTextNumber(key, number)
                    : Damage.WithEachNumber(Damage.RemoteJsonSamples[key], number);
                foreach (var (place, value) in samples)
                    yield return ($"remote number, {number:R}: {key} {place}", () => profile.SurvivesRemoteJson(key, value));
            }
        }
    }
}
