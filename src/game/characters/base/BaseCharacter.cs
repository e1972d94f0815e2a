using System.Diagnostics.CodeAnalysis;

namespace Runtime.Characters;

/// <summary>A guest, a worker or a passer-by: an actor with stats.</summary>
public abstract class BaseCharacter(Node visual) : Actor(visual)
{
    private readonly Dictionary<StatType, EntityStat> _stats = [];

    public bool TryGetStat(StatType type, [NotNullWhen(true)] out EntityStat? stat) =>
        _stats.TryGetValue(type, out stat);

    /// <summary>0 for a stat the character lacks.</summary>
    public float GetBaseStatValue(StatType type) => TryGetStat(type, out var stat) ? stat.BaseValue : 0;

    /// <summary>0 for a stat the character lacks.</summary>
    public float GetTotalStatValue(StatType type) => TryGetStat(type, out var stat) ? stat.TotalValue : 0;

    /// <summary>Draws against a stat that is a chance from 0 to 1.</summary>
    public bool Roll(StatType chance) => RandomSource.Game.Value() < GetTotalStatValue(chance);

    /// <summary>Replaces whatever this source and id had granted on the stat. A missing stat starts from 0.</summary>
    public void BuffStat(
        StatType type,
        float value,
        StatModifyType modifyType,
        EntityBuffSourceType source,
        int sourceId
    )
    {
        if (!TryGetStat(type, out var stat))
        {
            _stats[type] = stat = new EntityStat(0);
        }

        stat.BuffValue(value, modifyType, source, sourceId);
    }

    public void RemoveBuffStat(StatType type, EntityBuffSourceType source, int sourceId) =>
        _stats.GetValueOrDefault(type)?.RemoveBuff(source, sourceId);

    internal override void ReportArrival() => Target!.ProcessWhenReach(this);

    /// <summary>Drops every stat with its buffs and starts afresh from these base values.</summary>
    protected void InitStats(params ReadOnlySpan<(StatType Type, float BaseValue)> stats)
    {
        _stats.Clear();
        foreach (var (type, baseValue) in stats)
        {
            _stats[type] = new EntityStat(baseValue);
        }
    }

    /// <summary>Takes back everything that one kind of source has granted.</summary>
    protected void RemoveBuffs(EntityBuffSourceType source)
    {
        foreach (var stat in _stats.Values)
        {
            stat.RemoveBuffs(source);
        }
    }
}
