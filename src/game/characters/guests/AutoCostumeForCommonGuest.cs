namespace Runtime.Characters;

/// <summary>
/// Gives a guest a new look each time they appear. The model's alternatives are nodes named like <c>head#2</c>:
/// of each kind, those of one number are shown.
/// </summary>
public sealed class AutoCostumeForCommonGuest : Component
{
    private const char Mark = '#';

    private readonly Node[][][] _partsByKindAndNumber;

    private AutoCostumeForCommonGuest(Node[][][] parts) => _partsByKindAndNumber = parts;

    /// <summary>Does nothing to a model that has only one look.</summary>
    public static void AddTo(Node model)
    {
        var parts = model
            .FindAllBelow<Node>(includeInactive: true)
            .Where(node => node.Name.Contains(Mark))
            .GroupBy(node => node.Name[..node.Name.IndexOf(Mark)])
            .Select(kind => kind.GroupBy(node => node.Name, (_, nodes) => nodes.ToArray()).ToArray())
            .ToArray();
        if (parts.Length > 0)
        {
            model.Add(new AutoCostumeForCommonGuest(parts));
        }
    }

    protected override void OnActivated()
    {
        foreach (var alternatives in _partsByKindAndNumber)
        {
            var chosen = RandomSource.Cosmetic.Pick(alternatives);
            foreach (var parts in alternatives)
            {
                foreach (var part in parts)
                {
                    part.IsActive = parts == chosen;
                }
            }
        }
    }
}
