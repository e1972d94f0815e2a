/*
 * Keeps one character number up to date by rebuilding its total from the buff list after a change,
 * never by adjusting the old total. Granting and taking back both edit the list, then call
 * Recalculate, which stores TotalValue and raises OnValueChanged. Until the first change the total
 * is the base value.
 */
namespace Runtime.Characters;

/// <summary>One number of a character: a base value, the buffs on it, and their cached total.</summary>
public sealed class EntityStat(float baseValue)
{
    private readonly List<Buff> _buffs = [];

    /// <summary>Raised with the new total whenever a buff is granted or taken back.</summary>
    public event Action<float>? OnValueChanged;

    public float BaseValue { get; } = baseValue;
    public float TotalValue { get; private set; } = baseValue;

    /// <summary>Replaces the buff that this source and id granted before, whatever its kind.</summary>
    public void BuffValue(float value, StatModifyType modifyType, EntityBuffSourceType source, int sourceId)
    {
        // Source and id together are the key, so granting again with another value or kind
        // replaces the buff instead of stacking.
        _buffs.RemoveAll(buff => buff.Source == source && buff.SourceId == sourceId);
        _buffs.Add(new Buff(source, sourceId, modifyType, value));
        Recalculate();
    }

    public void RemoveBuff(EntityBuffSourceType source, int sourceId)
    {
        // The total is rebuilt and the event raised even if no buff matched, unlike in
        // RemoveBuffs.
        _buffs.RemoveAll(buff => buff.Source == source && buff.SourceId == sourceId);
        Recalculate();
    }

    public void RemoveBuffs(EntityBuffSourceType source)
    {
        if (_buffs.RemoveAll(buff => buff.Source == source) > 0)
        {
            Recalculate();
        }
    }

    private void Recalculate()
    {
        float baseBonus = 0,
            totalBonus = 0;
        // Shares are added to 1 and factors multiplied together: two buffs of 0.5 as shares give
        // 2, two of 1.5 as factors give 2.25.
        float baseShare = 1,
            totalShare = 1;
        float baseFactor = 1,
            totalFactor = 1;
        foreach (var (_, _, modifyType, value) in _buffs)
        {
            switch (modifyType)
            {
                case StatModifyType.BaseBonus:
                    baseBonus += value;
                    break;
                case StatModifyType.BaseMultiply:
                    baseShare += value;
                    break;
                case StatModifyType.BaseMultiplyWithBase:
                    baseFactor *= value;
                    break;
                case StatModifyType.TotalBonus:
                    totalBonus += value;
                    break;
                case StatModifyType.TotalMultiply:
                    totalShare += value;
                    break;
                case StatModifyType.TotalMultiplyWithBase:
                    totalFactor *= value;
                    break;
            }
        }

        // With base 10, base bonus 2, base share 0.5, total bonus 2 and total share 0.1: 12 * 1.5
        // = 18, then 20 * 1.1 = 22.
        TotalValue = ((BaseValue + baseBonus) * baseShare * baseFactor + totalBonus) * totalShare * totalFactor;
        OnValueChanged?.Invoke(TotalValue);
    }

    private readonly record struct Buff(
        EntityBuffSourceType Source,
        int SourceId,
        StatModifyType ModifyType,
        float Value
    );
}
