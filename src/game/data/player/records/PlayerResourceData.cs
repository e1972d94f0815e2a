namespace Runtime.DataPlayer;

/// <summary>The amount held of one resource.</summary>
public sealed class PlayerResourceData
{
    [Saved("0")]
    public ResourceId ResourceId { get; set; }

    [Saved("1")]
    public BigInteger Number { get; set; }
}
