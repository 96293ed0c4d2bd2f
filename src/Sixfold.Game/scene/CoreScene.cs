namespace Sixfold.Game.Scene;

/// <summary>The scene content of the core part: the game state's starting values and the upgrade quantities.</summary>
internal static class CoreScene
{
    public static void Build(SceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var values = context.Values.Core;
        var gameManager = context.GameManager;
        gameManager.level = values.level;
        gameManager.vibration = values.vibration;
        gameManager.sound = values.sound;
        gameManager.addedMoney = values.addedMoney;

        // Copies, since the game changes its own records and every scene load starts from the values.
        var itemData = context.ItemData;
        itemData.standart = values.standart.Copy();
        itemData.constant = values.constant.Copy();
        itemData.factor = values.factor.Copy();
        itemData.maxFactor = values.maxFactor.Copy();
        itemData.max = values.max.Copy();
        itemData.fieldPrice = values.fieldPrice.Copy();
    }
}
