using BenchmarkDotNet.Attributes;
using Sixfold.Engine.Testing;
using Sixfold.Game.Ui.Keyboard;

namespace Sixfold.Bench.Game;

/// <summary>
/// One frame of keyboard play with the cursor showing over a board in play and no key pressed, as the
/// desktop runs it before every engine frame: it should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class KeyboardIdleFrameBenchmark
{
    private HeadlessRunner runner = null!;
    private KeyboardPlay keys = null!;

    [GlobalSetup]
    public void Setup()
    {
        runner = PlayingGame.Start();
        keys = new KeyboardPlay();
        keys.Frame(new KeyInput(PlayKeys.Down));
        if (!keys.CursorVisible)
        {
            throw new InvalidOperationException("The board cursor did not show.");
        }
    }

    [Benchmark]
    public bool IdleKeyboardFrame()
    {
        keys.Frame(default);
        return keys.CursorVisible && keys.FocusRing is null;
    }

    [GlobalCleanup]
    public void Cleanup() => runner.Dispose();
}
