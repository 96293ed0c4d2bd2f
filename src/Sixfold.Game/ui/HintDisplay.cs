using System.Numerics;
using Sixfold.Engine;
using Sixfold.Engine.Input;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Timing;
using Sixfold.Engine.Ui;
using Sixfold.Game.Autoplay;
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Scene;

namespace Sixfold.Game.Ui;

/// <summary>
/// After a while without input on a board at rest, shows one stroke that makes a line: its piece
/// pulses and an arrow between it and its neighbour points the way. Any input, or any change of the
/// board, puts it away; the hints switch of the settings turns it off.
/// </summary>
public sealed class HintDisplay : MonoSingleton<HintDisplay>
{
    /// <summary>How much larger the piece grows at the top of a pulse, and how many pulses a second.</summary>
    private const float PulseGrowth = 0.14f;
    private const float PulsesPerSecond = 1.4f;

    internal Image _arrow = null!;
    internal float _idleSeconds = 8f;

    private float idle;
    private int seenChanges = -1;
    private GameObject? pulsing;
    private Vector3 restScale;
    private float shownFor;

    public bool Showing => pulsing is not null;

    /// <summary>The piece that pulses while a hint shows.</summary>
    public GameObject? Piece => pulsing;

    /// <summary>Input that reaches the game without a touch (keys) counts as input too.</summary>
    public void PlayerActed()
    {
        idle = 0f;
        Hide();
    }

    protected override void Start() => _arrow.GameObject.SetActive(false);

    protected override void Update()
    {
        var watch = StuckWatch.Instance;
        if (watch is null || !MayShow(watch))
        {
            PlayerActed();
            seenChanges = watch?.Changes ?? -1;
            return;
        }

        if (Touches.Count > 0 || watch.Changes != seenChanges)
        {
            seenChanges = watch.Changes;
            PlayerActed();
            return;
        }

        if (pulsing is not null)
        {
            Pulse(pulsing);
            return;
        }

        idle += Time.DeltaTime;
        if (idle >= _idleSeconds && watch.HasStroke)
        {
            Show(watch.Stroke);
        }
    }

    /// <summary>A hint belongs to a level in play, with the hints on and nothing over the board.</summary>
    private static bool MayShow(StuckWatch watch) =>
        GameManager.Instance is { gameStat: GameManager.GameStat.start }
        && Buttons.Instance is { HintsShown: true } screens && !screens._settingGame.ActiveSelf && !screens.RestartAsked
        && MarketSystem.Instance is { OpenOrOpening: false }
        && !watch.Unread;

    private void Show(AutoPlayer.Stroke stroke)
    {
        var board = MultiplierSystem.Instance!;
        if (board.multiplierStat.multiplierLists[stroke.X].multiplierGO[stroke.Y] is not { } piece || World.Current.MainCamera is not { } camera)
        {
            return;
        }

        var from = camera.WorldToScreen(board.PiecePosition(stroke.X, stroke.Y));
        var to = camera.WorldToScreen(board.PiecePosition(stroke.ToX, stroke.ToY));
        var way = new Vector2(to.X - from.X, to.Y - from.Y);
        _arrow.Sprite = MathF.Abs(way.X) > MathF.Abs(way.Y)
            ? (way.X > 0f ? Sprites.ArrowRight : Sprites.ArrowLeft)
            : (way.Y > 0f ? Sprites.ArrowUp : Sprites.ArrowDown);
        _arrow.GameObject.Position = new Vector3(from.X + (way.X / 2f), from.Y + (way.Y / 2f), 0f);
        _arrow.GameObject.SetActive(true);
        pulsing = piece;
        restScale = piece.LocalScale;
        shownFor = 0f;
    }

    private void Pulse(GameObject piece)
    {
        shownFor += Time.DeltaTime;
        var wave = 0.5f - (0.5f * MathF.Cos(shownFor * PulsesPerSecond * 2f * MathF.PI));
        piece.LocalScale = restScale * (1f + (PulseGrowth * wave));
    }

    private void Hide()
    {
        if (pulsing is not null)
        {
            pulsing.LocalScale = restScale;
            pulsing = null;
        }

        if (_arrow.GameObject.ActiveSelf)
        {
            _arrow.GameObject.SetActive(false);
        }
    }
}
