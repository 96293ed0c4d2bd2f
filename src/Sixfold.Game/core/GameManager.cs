using Sixfold.Engine.Storage;
using Sixfold.Game.Board;
using Sixfold.Game.Match;
using Sixfold.Game.Presentation;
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
    public const string PayOwedKey = "payOwed";
    public const string FactorFile = "/FactorData.json";
    public const string MultiplierFile = "/MultiplierData.json";

    /// <summary>More slot fills than a level can use; a stored count above it is a damaged one.</summary>
    public const int MostSlotFills = 99_999;

    private const int FirstRunMoney = 100;

    // Of the files one frame changes, the upgrade levels go first and the board last: a cut between
    // two writes then costs a purchase its price rather than handing it out free, and never leaves a
    // board marked won beside settings that do not know the level was won.
    private const int FactorWriteRank = SettingsStore.WriteRank - 1;
    private const int BoardWriteRank = SettingsStore.WriteRank + 1;

    private ItemData.Field? pendingFactor;
    private MultiplierSystem.MultiplierStat? pendingBoard;
    private Func<SaveContent>? factorContent;
    private Func<SaveContent>? boardContent;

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

    /// <summary>Asks for the upgrade levels to be written at the end of the frame, as they stand then.</summary>
    public void FactorPlacementWrite(ItemData.Field factor)
    {
        pendingFactor = factor;
        DataFiles.Saves.Mark(FactorFile, factorContent ??= () => SaveRecords.Json.Content(pendingFactor!.Copy()), FactorWriteRank);
    }

    public ItemData.Field FactorPlacementRead() => SaveRecords.Json.Read<ItemData.Field>(ReadSaveFile(FactorFile));

    /// <summary>Asks for the board record to be written at the end of the frame, as it stands then.</summary>
    public void MultiplierPlacementWrite(MultiplierSystem.MultiplierStat multiplier)
    {
        pendingBoard = multiplier;
        PlayStatistics.BoardSaved();
        DataFiles.Saves.Mark(MultiplierFile, boardContent ??= () => SaveRecords.Json.Content(pendingBoard!.Copy()), BoardWriteRank);
    }

    public MultiplierSystem.MultiplierStat MultiplierPlacementRead() =>
        SaveRecords.Json.Read<MultiplierSystem.MultiplierStat>(ReadSaveFile(MultiplierFile));

    protected override void Awake()
    {
        SaveRecords.PrepareStatistics();
        LoadSavedState();
        WonLevel.AtStartUp();
        ItemData.Instance!.AwakeID();
    }

    // After the build, so that the worker compiling the record readers does not hold up the start-up.
    protected override void Start() => SaveRecords.PrepareReading(ItemData.Instance!.factor, MultiplierSystem.Instance!.multiplierStat);

    private void LoadSavedState()
    {
        var corrections = new StoredValueCorrections();
        if (Settings.HasKey(MoneyKey))
        {
            money = corrections.InRange(MoneyKey, Settings.GetInt(MoneyKey), 0, int.MaxValue);
        }
        else
        {
            money = FirstRunMoney;
            Settings.SetInt(MoneyKey, money);
        }

        MoneySystem.Instance!.MoneyTextRevork(0);
        StarPayOwed.AtStartUp(corrections.InRange(PayOwedKey, Settings.GetInt(PayOwedKey), 0, int.MaxValue));
        level = corrections.InRange(LevelKey, LoadOrStore(LevelKey, level), 1, int.MaxValue - 1);
        vibration = corrections.Switch(VibrationKey, LoadOrStore(VibrationKey, vibration));
        sound = corrections.Switch(SoundKey, LoadOrStore(SoundKey, sound));
        corrections.Stored(SlotCountKey, 0, MostSlotFills);
        corrections.Stored(SoundVolume.Key, 0, SoundVolume.Steps);

        var itemData = ItemData.Instance!;
        var board = MultiplierSystem.Instance!;

        // Settings damaged beyond repair lose their "first" key with the rest; the save files beside
        // them still say the game has run, and they must not be overwritten with starting values.
        if (Settings.HasKey(FirstKey) || SaveFileReader.AnyExists(FactorFile) || SaveFileReader.AnyExists(MultiplierFile))
        {
            Settings.SetInt(FirstKey, 1);
            LoadSaveFiles(itemData, board, corrections);
        }
        else
        {
            Settings.SetInt(FirstKey, 1);
            FactorPlacementWrite(itemData.factor);
            MultiplierPlacementWrite(board.multiplierStat);
        }

        corrections.Report();
    }

    /// <summary>
    /// Reads both save files. A file that is missing or damaged (and its last good copy with it) does
    /// not stop the game: its record starts from the scene's, and a fresh file is written.
    /// </summary>
    private void LoadSaveFiles(ItemData itemData, MultiplierSystem board, StoredValueCorrections corrections)
    {
        var factor = SaveFileReader.Read(FactorFile, "The save of the upgrades", SaveRecords.Json.Read<ItemData.Field>, SaveRecordCheck.ProblemOf, out var factorRestored);
        if (factor is not null)
        {
            itemData.factor = factor;
            corrections.AtMost("FactorData.json ObjectTypeCount", ref factor.ObjectTypeCount, itemData.maxFactor.ObjectTypeCount);
            corrections.AtMost("FactorData.json objectCount", ref factor.objectCount, itemData.maxFactor.objectCount);
            corrections.AtMost("FactorData.json taskObjectCount", ref factor.taskObjectCount, itemData.maxFactor.taskObjectCount);
        }

        if (factor is null || factorRestored || corrections.Any)
        {
            FactorPlacementWrite(itemData.factor);
        }

        var typeCount = itemData.ObjectTypeCountAt(itemData.factor);
        var lineCount = itemData.MostContractLines();
        var stat = SaveFileReader.Read(MultiplierFile, "The save of the board", SaveRecords.Json.Read<MultiplierSystem.MultiplierStat>, record => SaveRecordCheck.ProblemOf(record, typeCount, lineCount), out var boardRestored);
        if (stat is not null)
        {
            SaveRecordCheck.ClearFreeCells(stat);
            board.multiplierStat = stat;
        }

        if (stat is null || boardRestored)
        {
            MultiplierPlacementWrite(board.multiplierStat);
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
