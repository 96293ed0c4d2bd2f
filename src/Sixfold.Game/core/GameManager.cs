using Sixfold.Engine.Storage;
using Sixfold.Game.Board;
using Sixfold.Game.Match;
using Sixfold.Game.Ui;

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

    public const string MoneyKey = "money";
    public const string LevelKey = "level";
    public const string VibrationKey = "vibration";
    public const string SoundKey = "sound";
    public const string FirstKey = "first";
    public const string SlotCountKey = "slotCount";
    public const string WonLevelKey = "wonLevel";
    public const string FactorFile = "/FactorData.json";
    public const string MultiplierFile = "/MultiplierData.json";

    private const int FirstRunMoney = 100;

    public GameStat gameStat;
    public int addedMoney;
    public int level;
    public int money;
    public int vibration;
    public int sound;

    public void SetMoney() => Settings.SetInt(MoneyKey, money);

    public void SetLevel()
    {
        level++;
        Settings.SetInt(LevelKey, level);
    }

    public void SetSound() => Settings.SetInt(SoundKey, sound);

    public void SetVibration() => Settings.SetInt(VibrationKey, vibration);

    public void FactorPlacementWrite(ItemData.Field factor) => DataFiles.Store.WriteAllText(FactorFile, JsonRecords.Write(factor));

    public ItemData.Field FactorPlacementRead() => JsonRecords.Read<ItemData.Field>(ReadSaveFile(FactorFile));

    public void MultiplierPlacementWrite(MultiplierSystem.MultiplierStat multiplier) =>
        DataFiles.Store.WriteAllText(MultiplierFile, JsonRecords.Write(multiplier));

    public MultiplierSystem.MultiplierStat MultiplierPlacementRead() =>
        JsonRecords.Read<MultiplierSystem.MultiplierStat>(ReadSaveFile(MultiplierFile));

    protected override void Awake()
    {
        LoadSavedState();
        WonLevel.AtStartUp();
        ItemData.Instance!.AwakeID();
    }

    private void LoadSavedState()
    {
        if (Settings.HasKey(MoneyKey))
        {
            money = Settings.GetInt(MoneyKey);
        }
        else
        {
            money = FirstRunMoney;
            Settings.SetInt(MoneyKey, money);
        }

        MoneySystem.Instance!.MoneyTextRevork(0);
        level = LoadOrStore(LevelKey, level);
        vibration = LoadOrStore(VibrationKey, vibration);
        sound = LoadOrStore(SoundKey, sound);

        var itemData = ItemData.Instance!;
        var board = MultiplierSystem.Instance!;
        if (Settings.HasKey(FirstKey))
        {
            LoadSaveFiles(itemData, board);
        }
        else
        {
            Settings.SetInt(FirstKey, 1);
            FactorPlacementWrite(itemData.factor);
            MultiplierPlacementWrite(board.multiplierStat);
        }
    }

    /// <summary>
    /// Reads both save files. A file that is missing or damaged does not stop the game: its record
    /// starts from the scene's, the damaged file is kept aside, and a fresh one is written.
    /// </summary>
    private void LoadSaveFiles(ItemData itemData, MultiplierSystem board)
    {
        var factor = SaveFileReader.Read(FactorFile, FactorPlacementRead, SaveRecordCheck.ProblemOf);
        if (factor is null)
        {
            FactorPlacementWrite(itemData.factor);
        }
        else
        {
            itemData.factor = factor;
        }

        var typeCount = itemData.ObjectTypeCountAt(itemData.factor);
        var lineCount = itemData.MostContractLines();
        var stat = SaveFileReader.Read(MultiplierFile, MultiplierPlacementRead, record => SaveRecordCheck.ProblemOf(record, typeCount, lineCount));
        if (stat is null)
        {
            MultiplierPlacementWrite(board.multiplierStat);
        }
        else
        {
            board.multiplierStat = stat;
        }
    }

    private static int LoadOrStore(string key, int startingValue)
    {
        if (Settings.HasKey(key))
        {
            return Settings.GetInt(key);
        }

        Settings.SetInt(key, startingValue);
        return startingValue;
    }

    private static string ReadSaveFile(string name) =>
        DataFiles.Store.ReadAllText(name) ?? throw new FileNotFoundException("The save file does not exist.", DataFiles.Store.PathOf(name));
}
