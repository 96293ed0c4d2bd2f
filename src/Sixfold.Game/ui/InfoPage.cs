using Sixfold.Engine.Scene;
using Sixfold.Engine.Ui;

namespace Sixfold.Game.Ui;

/// <summary>
/// A page that covers the screen (how to play, the statistics), opened from the start screen or the
/// settings panel: it takes the place of the screen it was opened from, and Back brings that back.
/// </summary>
public sealed class InfoPage : Behaviour
{
    internal GameObject _page = null!;
    internal Button _backButton = null!;

    /// <summary>Each button that opens the page, with the screen it stands on.</summary>
    internal List<(Button Button, GameObject Screen)> _openButtons = [];

    private GameObject? openedFrom;

    /// <summary>Runs each time the page opens, so it shows what is true then.</summary>
    public event Action? Opened;

    public bool IsOpen => _page.ActiveSelf;

    /// <summary>The page of the scene built under <paramref name="name"/>, if there is one.</summary>
    public static InfoPage? Find(string name)
    {
        var canvas = GameObject.FindFirst<Canvas>()?.GameObject;
        for (var i = 0; canvas is not null && i < canvas.ChildCount; i++)
        {
            var child = canvas.GetChild(i);
            if (child.Name == name && child.GetComponent<InfoPage>() is { } page)
            {
                return page;
            }
        }

        return null;
    }

    /// <summary>The button on <paramref name="screen"/> that opens this page.</summary>
    public Button LinkOn(GameObject screen)
    {
        foreach (var (button, from) in _openButtons)
        {
            if (from == screen)
            {
                return button;
            }
        }

        throw new ArgumentException($"No button on {screen} opens {GameObject.Name}.", nameof(screen));
    }

    protected override void Start()
    {
        foreach (var (button, screen) in _openButtons)
        {
            button.AddListener(() => Open(screen));
        }

        _backButton.AddListener(Back);
    }

    private void Open(GameObject screen)
    {
        openedFrom = screen;
        screen.SetActive(false);
        Opened?.Invoke();
        _page.SetActive(true);
    }

    private void Back()
    {
        _page.SetActive(false);
        openedFrom?.SetActive(true);
        openedFrom = null;
    }
}
