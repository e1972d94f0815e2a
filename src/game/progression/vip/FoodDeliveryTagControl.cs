namespace Runtime.Progression;

/// <summary>The slip that marks an offer as a VIP's, or as the best deal.</summary>
public sealed class FoodDeliveryTagControl : Widget
{
    private readonly Tag _tag;

    public FoodDeliveryTagControl() => _tag = Add(Kit.Tag(Tone.Blue).Named("tag").Shining());

    public void SetType(FoodDeliveryTagType type)
    {
        var isVip = type == FoodDeliveryTagType.VIP;
        IsActive = isVip || type == FoodDeliveryTagType.BestDeal;
        _tag.Tone = isVip ? Tone.Red : Tone.Blue;
        _tag.Label.Localize(isVip ? LocalizeKeys.FoodDeliveryTagVip : LocalizeKeys.FoodDeliveryTagBestDeal);
    }
}
