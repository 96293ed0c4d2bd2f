using Sixfold.Engine.Ui;
using Sixfold.Game.Moves;
using Sixfold.Game.Ui;

namespace Sixfold.Game.Tests.Support;

/// <summary>
/// Where each <see cref="ScreenButton"/> lives in the loaded scene: the one place that knows which
/// field of the screens, the slot tray or the market holds it.
/// </summary>
public static class ScreenButtons
{
    public static Button Of(ScreenButton button)
    {
        var screens = Buttons.Instance!;
        return button switch
        {
            ScreenButton.Start => screens._startButton,
            ScreenButton.Settings => screens._settingButton,
            ScreenButton.SettingsBack => screens._settingBackButton,
            ScreenButton.Sound => screens._soundButton,
            ScreenButton.Vibration => screens._vibrationButton,
            ScreenButton.Hints => screens._hintButton,
            ScreenButton.Restart => screens._restartButton,
            ScreenButton.WinPrize => screens._winPrizeButton,
            ScreenButton.WinEmpty => screens._winEmptyButton,
            ScreenButton.Fail => screens._failButton,
            ScreenButton.Deal => SlotSystem.Instance!._slotTimeButton,
            ScreenButton.Market => MarketSystem.Instance!._marketButton,
            _ => throw new ArgumentOutOfRangeException(nameof(button), button, "no such button"),
        };
    }
}
