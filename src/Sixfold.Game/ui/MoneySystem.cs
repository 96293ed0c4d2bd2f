using Sixfold.Game.Core;

namespace Sixfold.Game.Ui;

/// <summary>Every money change passes here: it adds, shows the abbreviated amount and stores it.</summary>
public sealed class MoneySystem : MonoSingleton<MoneySystem>
{
    internal int _billion = 1000000000;
    internal int _million = 1000000;
    internal int _thousand = 1000;

    public string NumberTextRevork(int number) => throw new NotImplementedException();

    public void MoneyTextRevork(int plus) => throw new NotImplementedException();
}
