/*
 * Defines particle styles and registers effect templates made from them. The public styles are
 * used directly or as a base by other classes, such as PierTackle, so changing them is felt beyond
 * the market. The private ones are starting points that Register varies with copies. Most named
 * effects pass through the local Add, which pairs a tinted burst with a ring near the ground.
 * Templates are callbacks that build nodes when run, while the styles they use are fixed at
 * registration.
 */
namespace Runtime.Art;

/// <summary>The puffs, sparkles and splashes of a working market. Each starts at the feet of its subject.</summary>
public sealed class Effects : IAssetPack
{
    /// <summary>
    /// With no speed, the ring spreads in place through Growth alone.
    /// </summary>
    public static readonly ParticleStyle Ripple = new()
    {
        Shape = ParticleShape.Ring,
        Colors = [Palette.Foam],
        Count = 1,
        Lifetime = 0.8f,
        Speed = (0, 0),
        Size = (0.3f, 0.3f),
        Growth = 5,
        Fades = true,
        LiesFlat = true,
    };
    public static readonly ParticleStyle Splash = new()
    {
        Shape = ParticleShape.Drop,
        Colors = [Palette.Foam, Palette.Shallows],
        Count = 12,
        Lifetime = 0.7f,
        Spread = 35,
        Speed = (2.5f, 4),
        Gravity = 10,
        Size = (0.12f, 0.22f),
    };
    public static readonly ParticleStyle Dust = new()
    {
        Shape = ParticleShape.Puff,
        Colors = [Palette.White, Palette.Cream],
        Count = 12,
        Lifetime = 0.55f,
        Spread = 82,
        IsHollow = true,
        Speed = (4, 5),
        Drag = 5,
        Size = (0.4f, 0.6f),
    };

    /// <summary>
    /// Colors is left unset because Add fills it in.
    /// </summary>
    private static readonly ParticleStyle Sparkles = new()
    {
        Shape = ParticleShape.Sparkle,
        Count = 12,
        Lifetime = 0.8f,
        Area = new(0.3f, 0.4f, 0.3f),
        Spread = 180,
        Speed = (1.5f, 3),
        Drag = 3,
        Gravity = -1,
        Size = (0.3f, 0.55f),
        Spin = 120,
    };
    /// <summary>
    /// Shape and Colors are left out, so whatever derives from this has to supply a shape or mesh
    /// and its colours.
    /// </summary>
    private static readonly ParticleStyle Fountain = new()
    {
        Count = 10,
        Lifetime = 0.9f,
        Spread = 38,
        Speed = (3.5f, 5.5f),
        Gravity = 10,
        Size = (0.26f, 0.42f),
        Spin = 300,
    };
    private static readonly Rgb[] Party = [Palette.Red, Palette.Yellow, Palette.Teal, Palette.Blue, Palette.Pink];
    /// <summary>
    /// Also divided to get lower starting points: a tenth puts the halo at 0.09, a third the dust
    /// at 0.3, and half the confetti at 0.45.
    /// </summary>
    private static readonly Vector3 Chest = new(0, 0.9f, 0);

    public void Register(AssetCatalog assets)
    {
        Add(
            "instant",
            Palette.Glass,
            Sparkles with
            {
                Shape = ParticleShape.Bar,
                Spread = 8,
                Area = new(0.5f, 0.3f, 0.5f),
                Speed = (5, 8),
                Spin = 0,
            }
        );
        Add("doubled", Palette.Green, Fountain with { Shape = ParticleShape.Star });
        Add("perfect", Palette.PaleGold, Sparkles);
        Add("divine", 0xE6B8FF, Sparkles with { Count = 22, Lifetime = 1.2f });
        Add("golden", Palette.Gold, Sparkles with { Count = 18 });
        Add("greedy", Palette.Orange, Fountain with { Shape = ParticleShape.Drop });
        Add("another", Palette.Pink, Sparkles with { Shape = ParticleShape.Heart, Count = 6, Spread = 50, Spin = 20 });
        // The suffix ends up in the addresses: the second pass registers
        // "art/prefab-effect-coin-event" and "art/prefab-effect-level-up-stall-event".
        foreach (
            var (suffix, coin, metal) in new[]
            {
                ("", MarketObjects.Coin, Palette.PaleGold),
                ("-event", MarketObjects.EventCoin, Palette.Glass),
            }
        )
        {
            var coins = Fountain with
            {
                Mesh = coin,
                Colors = [Rgb.White],
                Count = 5,
                Lifetime = 0.7f,
                Speed = (3, 4.2f),
            };
            // Registered without Add, which would replace the white with a tint and put a ring
            // underneath. The variable belongs to one pass of the loop, so each template keeps its
            // own coin.
            assets.AddTemplate($"art/prefab-effect-coin{suffix}", () => coins.AsEffect());
            Add(
                $"level-up-stall{suffix}",
                metal,
                Fountain with
                {
                    Shape = ParticleShape.Star,
                    Count = 14,
                    Area = new(1, 0, 0.3f),
                }
            );
        }

        var confetti = Fountain with
        {
            Shape = ParticleShape.Confetti,
            Colors = Party,
            Count = 26,
            Lifetime = 1.2f,
            Drag = 1.5f,
            Gravity = 6,
            Speed = (5, 8),
            Size = (0.14f, 0.24f),
        };
        assets.AddTemplate("art/prefab-new-box-appear", () => Dust.AsEffect());
        assets.AddTemplate(
            "art/prefab-open-new-box",
            () => new Node().With(Dust.AsEffect(at: Chest / 3), confetti.AsEffect(at: Chest / 2))
        );

        void Add(string name, Rgb color, ParticleStyle burst)
        {
            var halo = Ripple with { Colors = [color], Lifetime = 0.5f, Size = (0.6f, 0.6f), Growth = 4 };
            // Overwrites any Colors the burst brought along, so a style passed to Add can't choose
            // its own.
            var tinted = burst with { Colors = [color, color.Lighter(0.55f)] };
            assets.AddTemplate(
                $"art/prefab-effect-{name}",
                () => new Node().With(halo.AsEffect(at: Chest / 10), tinted.AsEffect(at: Chest))
            );
        }
    }
}
