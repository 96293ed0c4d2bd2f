using Sixfold.Game.Board;

namespace Sixfold.Game.Core;

/// <summary>The game's global state and its persistence: settings-store keys and both save files.</summary>
public sealed class GameManager : MonoSingleton<GameManager>
{
    public enum GameStat
    {
        intro = 0,
        start = 1,
        wait = 2,
        finish = 3,
    }

    public GameStat gameStat;
    public int addedMoney;
    public int level;
    public int money;
    public int vibration;
    public int sound;

    public void SetMoney() => throw new NotImplementedException();

    public void SetLevel() => throw new NotImplementedException();

    public void SetSound() => throw new NotImplementedException();

    public void SetVibration() => throw new NotImplementedException();

    public void FactorPlacementWrite(ItemData.Field factor) => throw new NotImplementedException();

    public ItemData.Field FactorPlacementRead() => throw new NotImplementedException();

    public void MultiplierPlacementWrite(MultiplierSystem.MultiplierStat multiplier) => throw new NotImplementedException();

    public MultiplierSystem.MultiplierStat MultiplierPlacementRead() => throw new NotImplementedException();
}
