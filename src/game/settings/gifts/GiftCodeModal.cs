/*
 * Takes a typed code through three steps. OnClickRedeem turns away an empty or already noted code,
 * LoadRewardAsync asks the service and judges the reply, and Grant notes the code and pays out.
 * Nothing is granted until the reply carries the success code, has data and has passed
 * GiftCodeLimits.Check. The request runs unawaited from the click, so LoadRewardAsync catches its
 * failures itself and shows them as one general error toast.
 */
using System.Text.Json;

namespace Runtime.Settings;

/// <summary>Sends a code, exactly as typed, to the gift-code service and grants what comes back.</summary>
public sealed class GiftCodeModal : BaseModal<EmptyModalData>
{
    private const float TimeoutSeconds = 15;

    private Button _closeButton = null!;
    private TextInput _codeInputField = null!;

    private static SaveLoadManager Saves => SaveLoadManager.Instance;

    protected override Widget BuildView() =>
        Kit.Dialog(
            "gift_code",
            out _closeButton,
            Kit.HeroBanner(Tone.Plum, Kit.Icon(IconIds.Gift, 230), Kit.Outlined("gift_code_description", 42).Lines(4)),
            Kit.TextField("enter_gift_code").As(out _codeInputField),
            Kit.Button("redeem", size: ButtonSize.Large).OnClick(OnClickRedeem)
        );

    protected override void BaseInitialize(EmptyModalData data)
    {
        _closeButton.SetClickListener(Close);
        // Submitting the field takes the same path as the button, so both go through the same
        // checks.
        _codeInputField.Submitted += _ => OnClickRedeem();
    }

    private static async Task LoadRewardAsync(string code, string userId)
    {
        try
        {
            var reply = await Ask(code, userId);
            if (reply.Code != ErrCode.Success)
            {
                // A server code without a text of its own falls back to the general error, so the
                // player isn't shown a bare key.
                var key = LocalizeKeys.GetServerCode(reply.Code);
                Toast.Error(LocalizationManager.HasKey(key) ? key : LocalizeKeys.HaveErrOccurred);
                return;
            }

            var gift = reply.Data ?? throw new InvalidDataException("The reply has no data.");
            var amount = GiftCodeLimits.Check(gift);
            // A success that carries no product, no gems and no money is told as an expired code.
            // It returns before Grant, so the code is not noted as used.
            if (!gift.IsIAP && gift.Gem < 1 && amount.IsZero)
            {
                Toast.Error(LocalizeKeys.GetServerCode(ErrCode.IsExpired));
                return;
            }

            var rewards = Grant(code, gift, amount);
            Toast.Success(LocalizeKeys.GetServerCode(ErrCode.Success));
            // Money from CheatResource is not put in this list. A code that gives only that money
            // ends with the toast and opens no window.
            if (rewards.Count > 0)
            {
                // The hiding is awaited before the rewards window is asked for, so that the new
                // window isn't among those being hidden.
                await WorldMessenger.PublishAsync(new HideAllModalMessage());
                WorldMessenger.Publish(
                    new ShowModalMessage(ModalIds.ReceivedItems, new ReceivedItemsModal.Data(rewards))
                );
            }
        }
        catch (Exception failure)
        {
            Log.Error($"GiftCodeModal LoadRewardAsync Exception: {failure.Message}");
            Toast.Error(LocalizeKeys.HaveErrOccurred);
        }
    }

    private static async Task<GiftCodeResponseData> Ask(string code, string userId)
    {
        // The finally block sends the matching stop message, so a time-out or an unreadable reply
        // also ends the process begun here.
        WorldMessenger.Publish(new StartIAPProcessMessage());
        try
        {
            // With two dollar signs, double braces insert a value and single ones are plain JSON.
            // Serialize adds the quotes and escapes the text, so a code such as a"b stays one
            // string inside the body.
            var body =
                $$"""{"code_id": {{JsonSerializer.Serialize(code)}}, "user_id": {{JsonSerializer.Serialize(userId)}} }""";
            var reply = await Wait.Answer(
                TimeoutSeconds,
                token => GameHost.Current.Get<IGiftCodeService>().Post(body, token)
            );
            // The JSON text null deserializes to null, which is treated as a failure like
            // malformed JSON.
            return JsonSerializer.Deserialize<GiftCodeResponseData>(reply)
                ?? throw new InvalidDataException("The reply is empty.");
        }
        finally
        {
            WorldMessenger.Publish(new StopIAPProcessMessage());
        }
    }

    /// <summary>
    /// Notes the code before the first grant, whatever it grants, so that a service that answers yes twice, or a grant
    /// that fails halfway, never pays twice.
    /// </summary>
    /// <returns>What can be shown on cards.</returns>
    private static List<ResourceData> Grant(string code, GiftCodeData gift, BigInteger amount)
    {
        Saves.PlayerGeneralOperation.ReceiveGiftCode(code);
        Saves.Save();
        List<ResourceData> rewards = gift.IsIAP ? IAPManager.ProcessPurchaseValid(gift.ProductIAPId) : [];
        if (gift.Gem > 0)
        {
            rewards.AddRange(
                Saves.PlayerResourceOperation.AddResource(
                    new ResourceData(MoneyType.Gem, gift.Gem),
                    ResourceEarnSourceType.GiftCode
                )
            );
        }

        if (!amount.IsZero)
        {
            Saves.PlayerResourceOperation.AddResource(
                gift.MoneyType,
                amount,
                ResourceEarnSourceType.None,
                ignoreTracking: true
            );
        }

        // The earlier save came before the gems and money were added, so they need this one.
        Saves.Save();
        return [.. rewards.MergeRewards()];
    }

    private void OnClickRedeem()
    {
        var code = _codeInputField.Text;
        // The text is not trimmed: a single space has length 1 and goes on to the next check.
        if (code.Length == 0)
        {
            Toast.Error(LocalizeKeys.PleaseEnterValidCode);
        }
        else if (Saves.PlayerGeneralOperation.IsReceiveGiftCode(code))
        {
            // Answered from the save alone, so a code this player has already used costs no
            // request.
            Toast.Error(LocalizeKeys.GetServerCode(ErrCode.IsExpired));
        }
        else if (AuthenticationManager.Instance.CurrentUser is { } user)
        {
            LoadRewardAsync(code, user.UserId).Forget();
        }
    }
}
