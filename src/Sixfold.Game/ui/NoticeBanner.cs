using System.Text;
using Sixfold.Engine;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Timing;
using Sixfold.Engine.Ui;

namespace Sixfold.Game.Ui;

/// <summary>
/// Tells the player on screen what happened to their saved progress: a file restored from its last
/// good copy, a damaged one kept aside, saves that cannot be written. A notice shows for a while over
/// whatever screen is up, and a tap on it puts it away.
/// </summary>
public sealed class NoticeBanner : Behaviour
{
    /// <summary>How many characters fit on one line of the banner at its letter size.</summary>
    internal const int LineLength = 54;

    internal GameObject _panel = null!;
    internal List<Text> _lines = [];
    internal Button _dismissButton = null!;
    internal float _showSeconds = 10f;

    private float secondsLeft;

    protected override void Start()
    {
        _dismissButton.AddListener(() => _panel.SetActive(false));
        _panel.SetActive(false);
    }

    protected override void Update()
    {
        var notices = World.Current.Notices;
        if (notices.Unseen > 0)
        {
            Show(notices);
            return;
        }

        if (_panel.ActiveSelf)
        {
            secondsLeft -= Time.UnscaledDeltaTime;
            if (secondsLeft <= 0f)
            {
                _panel.SetActive(false);
            }
        }
    }

    private void Show(Engine.Runtime.NoticeLog notices)
    {
        var lines = new List<string>();
        foreach (var notice in notices.Recent.Skip(notices.Recent.Count - notices.Unseen))
        {
            Wrap(notice, lines);
        }

        notices.MarkSeen();

        // The newest lines matter most when there are more than the banner holds.
        var first = Math.Max(0, lines.Count - _lines.Count);
        for (var i = 0; i < _lines.Count; i++)
        {
            var line = first + i;
            _lines[i].Value = line < lines.Count ? lines[line] : string.Empty;
        }

        secondsLeft = _showSeconds;
        _panel.SetActive(true);
    }

    /// <summary>Breaks a notice into lines at spaces, each at most <see cref="LineLength"/> characters where a word allows.</summary>
    internal static void Wrap(string notice, List<string> lines)
    {
        var line = new StringBuilder();
        foreach (var word in notice.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > LineLength)
            {
                lines.Add(line.ToString());
                line.Clear();
            }

            line.Append(line.Length > 0 ? " " : string.Empty).Append(word);
        }

        if (line.Length > 0)
        {
            lines.Add(line.ToString());
        }
    }
}
