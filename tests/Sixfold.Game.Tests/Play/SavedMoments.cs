using Sixfold.Engine.Scene;
using Sixfold.Engine.Storage;
using Sixfold.Game.Tests.Support;

namespace Sixfold.Game.Tests.Playthrough;

/// <summary>
/// Watches the data folder from inside the scene, once a frame, and keeps a copy of it each time one
/// of the saved files has changed: every state a quit between two frames could leave behind.
/// </summary>
internal sealed class SavedMoments : Behaviour
{
    private static readonly string[] Names = [SavedFiles.BoardName, SavedFiles.FactorName, SettingsStore.FileName];

    private readonly string[] last = new string[Names.Length];

    public string From { get; set; } = string.Empty;

    public string Into { get; set; } = string.Empty;

    /// <summary>The copies, in the order the states were seen.</summary>
    public List<string> Copies { get; } = [];

    protected override void Update()
    {
        var changed = false;
        for (var i = 0; i < Names.Length; i++)
        {
            var path = Path.Combine(From, Names[i]);
            var text = File.Exists(path) ? File.ReadAllText(path) : string.Empty;
            changed |= text != last[i];
            last[i] = text;
        }

        if (!changed)
        {
            return;
        }

        var copy = Path.Combine(Into, "moment-" + Copies.Count.ToString("D4", System.Globalization.CultureInfo.InvariantCulture));
        Directory.CreateDirectory(copy);
        foreach (var name in Names)
        {
            var path = Path.Combine(From, name);
            if (File.Exists(path))
            {
                File.Copy(path, Path.Combine(copy, name));
            }
        }

        Copies.Add(copy);
    }
}
