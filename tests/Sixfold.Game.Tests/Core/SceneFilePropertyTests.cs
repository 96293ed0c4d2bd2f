/*
 * Damages the JSON of the default scene values at random with CsCheck and feeds each result to the
 * game. LoadAndPlay ends early when the values are refused with a message; otherwise it plays a
 * few seconds, and an exception from there fails the sample.
 */
using CsCheck;
using Sixfold.Game.Scene;
using Sixfold.Game.Tests.Support;

namespace Sixfold.Game.Tests.Core;

/// <summary>
/// Scene files damaged in bulk: each is refused with a message naming what is wrong, or taken, and a
/// file that is taken plays.
/// </summary>
public sealed class SceneFilePropertyTests
{
    private static readonly string Good = new SceneValues().ToJson();

    [Fact]
    public void A_damaged_scene_file_is_refused_with_a_message_or_plays()
    {
        // Runs 120 samples unless SIXFOLD_DAMAGE_ROUNDS holds a number. One thread only, because
        // the running game is reached through statics such as GameManager.Instance, which parallel
        // games would share.
        Gen.Select(Gen.Enum<Damage.Kind>(), Gen.Int[0, 100_000], Gen.Int[0, 7], Gen.Int[1, 1000]).Sample(
            (kind, where, bit, seed) => LoadAndPlay(kind, where, bit, seed),
            iter: int.TryParse(Environment.GetEnvironmentVariable("SIXFOLD_DAMAGE_ROUNDS"), out var rounds) ? rounds : 120,
            threads: 1);
    }

    private static void LoadAndPlay(Damage.Kind kind, int where, int bit, int seed)
    {
        var path = Path.Combine(Path.GetTempPath(), "sixfold-scene-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            if (Damage.Apply(Good, kind, where, bit) is { } bytes)
            {
                File.WriteAllBytes(path, bytes);
            }
            else
            {
                // No bytes means a directory takes the file's place, so Load must refuse a path it
                // cannot read as a file.
                Directory.CreateDirectory(path);
            }

            SceneValues values;
            try
            {
                values = SceneValues.Load(path);
                values.EnsureValid();
            }
            catch (SceneValuesException refused)
            {
                // Only SceneValuesException counts as a refusal; another exception type escapes
                // and fails the sample.
                Assert.False(string.IsNullOrWhiteSpace(refused.Message));
                return;
            }

            using var game = new GameRunner(values, seed);
            BoardSetup.StartPlay(game);
            game.Press(ScreenButton.Deal);
            game.Runner.StepSeconds(3f);
        }
        finally
        {
            // The directory goes first, since File.Delete throws on a directory but ignores a
            // missing file.
            if (Directory.Exists(path))
            {
                Directory.Delete(path);
            }

            File.Delete(path);
        }
    }
}
