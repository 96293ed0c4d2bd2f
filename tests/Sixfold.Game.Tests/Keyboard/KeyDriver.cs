using Sixfold.Game.Tests.Support;
using Sixfold.Game.Ui.Keyboard;

namespace Sixfold.Game.Tests.Keyboard;

/// <summary>Plays keys into the headless game as the desktop host does: keys first, then the keys' pointer, then the frame.</summary>
internal sealed class KeyDriver(GameRunner game)
{
    public KeyboardPlay Play { get; } = new();

    /// <summary>Keys that go down in one frame; the frames of the pointer action they start follow.</summary>
    public void Press(PlayKeys keys, bool shift = false) => Send(new KeyInput(keys, Shift: shift));

    public void Send(KeyInput input)
    {
        var playing = Frame(input);
        while (playing)
        {
            playing = Frame(default);
        }
    }

    /// <summary>Runs one frame; true when the keys drove the pointer in it.</summary>
    private bool Frame(KeyInput input)
    {
        Play.Frame(input);
        var took = Play.TryTakePointer(out var step);
        if (took)
        {
            game.Runner.World.SetPointer(step.Down, step.Position);
        }

        game.Runner.Step();
        return took;
    }
}
