/*
 * Carries out a merge as the window opens, then animates it. BaseInitialize pictures the pets,
 * merges them in player data and starts Present, which moves the companions, removes them and
 * passes on to the base class's Reveal.
 */
namespace Runtime.Collection;

/// <summary>Merges pets or eggs: the companions circle the main one and dive into it.</summary>
public sealed class PetMergePresentingModal() : PetPresentingModal<PetMergePresentingModal.Data>("pet_merged")
{
    private const float OrbitRadius = 380;
    private const float PauseSeconds = 0.75f;
    private const float DiveSeconds = 0.75f;

    private Widget _materials = null!;
    private PetControl _mergedPetControl = null!;

    protected override Widget BuildBefore() =>
        Kit.Stack(new PetControl(300).As(out _mergedPetControl)).As(out _materials);

    protected override void BaseInitialize(Data data)
    {
        // The tiles are pictured before MergePets runs, while the records still hold their state
        // from before the merge.
        _mergedPetControl.Picturing(data.MergedData);
        PetControl[] companions =
        [
            .. data.SelectedPetData.Select(pet => _materials.Add(new PetControl(210).Picturing(pet))),
        ];
        Owned.Pets.MergePets(data.MergedData, data.SelectedPetData);
        Present(data.MergedData, companions).Forget();
    }

    /// <summary>
    /// Scaling the shared parent enlarges the tiles and their orbit together.
    /// </summary>
    protected override void ScaleTiles(float scale) => _materials.Scale = scale;

    private static void Arrange(PetControl[] companions, float seconds)
    {
        // The clamp holds the distance at 380 for the first 0.75 seconds; it then reaches 0 at
        // 1.5. InBack dips below zero first, so the companions swing slightly outwards before
        // diving.
        var distance = OrbitRadius * (1 - Ease.InBack.At(Scalar.Clamp01((seconds - PauseSeconds) / DiveSeconds)));
        for (var i = 0; i < companions.Length; i++)
        {
            // Spreads the companions evenly, four of them a quarter turn apart. Squaring the time
            // makes the spin speed up, to 2.25 radians by the end.
            var (sin, cos) = float.SinCos(MathF.Tau * i / companions.Length + seconds * seconds);
            companions[i].Offset = new Vector2(cos, sin) * distance;
        }
    }

    private async Task Present(PlayerPetData result, PetControl[] companions)
    {
        const float Seconds = PauseSeconds + DiveSeconds;
        // Puts the companions on the circle before the tween's first step.
        Arrange(companions, 0);
        await Tween
            .Between(0, Seconds, Seconds, seconds => Arrange(companions, seconds))
            .Eased(Ease.Linear)
            .OwnedBy(this);
        Array.ForEach(companions, companion => companion.Destroy());
        AudioManager.Instance.PlaySfx(SoundIds.Unbox);
        await Reveal(result, chargeSeconds: 0.6f);
    }

    /// <param name="MergedData">The main pet, which lives on.</param>
    /// <param name="SelectedPetData">The companions that it absorbs.</param>
    public sealed record Data(PlayerPetData MergedData, IReadOnlyList<PlayerPetData> SelectedPetData) : IModalData;
}
