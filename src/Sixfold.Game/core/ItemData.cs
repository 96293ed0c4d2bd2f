namespace Sixfold.Game.Core;

/// <summary>The three upgradable quantities: their levels, base values, steps, caps and prices.</summary>
public sealed class ItemData : MonoSingleton<ItemData>
{
    /// <summary>One value per upgradable quantity; saved as the upgrade levels.</summary>
    public sealed class Field
    {
        public int ObjectTypeCount;
        public int objectCount;
        public int taskObjectCount;
    }

    public Field field = new();
    public Field standart = new();
    public Field factor = new();
    public Field constant = new();
    public Field maxFactor = new();
    public Field max = new();
    public Field fieldPrice = new();

    public void AwakeID() => throw new NotImplementedException();

    public void SetObjectTypeCount() => throw new NotImplementedException();

    public void SetObjectCount() => throw new NotImplementedException();

    public void SetTaskObjectCount() => throw new NotImplementedException();
}
