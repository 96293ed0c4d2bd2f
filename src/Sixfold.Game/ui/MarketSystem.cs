using Sixfold.Engine.Scene;
using Sixfold.Engine.Ui;
using Sixfold.Game.Core;

namespace Sixfold.Game.Ui;

/// <summary>The upgrade market: a panel that slides open and closed, with four purchase buttons.</summary>
public sealed class MarketSystem : MonoSingleton<MarketSystem>
{
    /// <summary>The market's labels and purchase buttons.</summary>
    public sealed class MarketMainField
    {
        public List<Text> MarketMainFieldLevel = [];
        public List<Text> MarketMainFieldPrice = [];
        public List<Button> PlayerImageButton = [];
    }

    public sealed class FieldBool
    {
        public List<bool> MarketFieldBuyed = [];
    }

    public MarketMainField marketMainField = new();
    internal Button _marketButton = null!;
    internal GameObject _marketOpenPos = null!;
    internal GameObject _marketClosePos = null!;
    internal GameObject _upImage = null!;
    internal GameObject _downImage = null!;
    public GameObject marketPanel = null!;
    internal GameObject _marketScrollPanel = null!;
    internal float _panelLerpMinDistance;
    internal int _panelLerpFactor;
    public bool isOpen;

    public void MarketStart() => throw new NotImplementedException();

    public void GameStart() => throw new NotImplementedException();

    public void GameFinish() => throw new NotImplementedException();

    public void MarketPanelOff() => throw new NotImplementedException();
}
