using Sixfold.Game.Ui;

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

        internal Field Copy() => (Field)MemberwiseClone();
    }

    /// <summary>The upgrades by number, in the order the market shows them.</summary>
    public const int ObjectTypeMember = 0;
    public const int ObjectCountMember = 1;
    public const int TaskObjectMember = 2;
    public const int MemberCount = 3;

    public Field field = new();
    public Field standart = new();
    public Field factor = new();
    public Field constant = new();
    public Field maxFactor = new();
    public Field max = new();
    public Field fieldPrice = new();

    /// <summary>Derives the values in use and the prices from the levels, caps the levels, then starts the loading screen.</summary>
    public void AwakeID()
    {
        Span<int> basePrice = stackalloc int[MemberCount];
        for (var member = 0; member < MemberCount; member++)
        {
            basePrice[member] = Member(fieldPrice, member);
            Member(field, member) = ValueAt(member, Member(factor, member));
            Member(fieldPrice, member) = basePrice[member] * Member(factor, member);
        }

        for (var member = 0; member < MemberCount; member++)
        {
            if (Member(factor, member) > Member(maxFactor, member))
            {
                Member(factor, member) = Member(maxFactor, member);
                Member(field, member) = ValueAt(member, Member(factor, member));

                // The price follows the lowered level, as it does everywhere else.
                Member(fieldPrice, member) = basePrice[member] * Member(factor, member);
            }
        }

        var buttons = Buttons.Instance!;
        StartCoroutine(buttons.LoadingScreen());
    }

    public void SetObjectTypeCount() => Upgrade(ObjectTypeMember);

    public void SetObjectCount() => Upgrade(ObjectCountMember);

    public void SetTaskObjectCount() => Upgrade(TaskObjectMember);

    /// <summary>The number of piece types in use at <paramref name="levels"/>, after the cap.</summary>
    internal int ObjectTypeCountAt(Field levels) =>
        ValueAt(ObjectTypeMember, Math.Min(levels.ObjectTypeCount, maxFactor.ObjectTypeCount));

    /// <summary>The most lines a contract can have: its size at the highest upgrade level.</summary>
    internal int MostContractLines() =>
        Math.Max(ValueAt(TaskObjectMember, maxFactor.taskObjectCount), ValueAt(TaskObjectMember, 0));

    /// <summary>One level up of the upgrade numbered <paramref name="member"/>, saved at once; at the highest level nothing changes.</summary>
    internal void Upgrade(int member)
    {
        var oldPrice = Member(fieldPrice, member);
        ref var level = ref Member(factor, member);
        level++;
        Member(field, member) = ValueAt(member, level);
        var oldLevel = level - 1;
        Member(fieldPrice, member) = (oldLevel == 0 ? 0 : oldPrice / oldLevel) * level;
        if (level > Member(maxFactor, member))
        {
            level = Member(maxFactor, member);
            Member(field, member) = ValueAt(member, level);

            // An upgrade at the highest level changes nothing, the price included.
            Member(fieldPrice, member) = oldPrice;
        }

        GameManager.Instance!.FactorPlacementWrite(factor);
    }

    private int ValueAt(int member, int level) => Member(standart, member) + (level * Member(constant, member));

    /// <summary>The value of the upgrade numbered <paramref name="member"/> in <paramref name="record"/>.</summary>
    internal static ref int Member(Field record, int member)
    {
        switch (member)
        {
            case ObjectTypeMember:
                return ref record.ObjectTypeCount;
            case ObjectCountMember:
                return ref record.objectCount;
            default:
                return ref record.taskObjectCount;
        }
    }
}
