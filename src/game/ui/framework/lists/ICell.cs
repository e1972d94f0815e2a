namespace Runtime.UI;

/// <summary>The edge of the viewport at which a cell came or went.</summary>
public enum ScrollerSide
{
    NoSide,
    Top,
    Bottom,
    Left,
    Right,
}

/// <summary>One record of a recycling list.</summary>
public interface ICellData
{
    /// <summary>The record's place in its list, which the list sets when it is generated.</summary>
    int Index { get; set; }

    /// <summary>True until a cell has been built from the record. Set it to make a parked cell draw itself again.</summary>
    bool ShouldGenerate { get; set; }
}

public class CellData : ICellData
{
    public int Index { get; set; }
    public bool ShouldGenerate { get; set; }
}

/// <summary>A pooled row or tile of a recycling list. Derive from <see cref="BaseCell{TData}"/>.</summary>
public interface ICell
{
    void Generate(ICellData data);

    /// <summary>May run more than once for one content.</summary>
    void Cleanup();

    void OnBecomeVisible(ScrollerSide side);

    void OnBecomeInvisible(ScrollerSide side);
}
