/*
 * Settles each delivered dish. OnServed takes it off the guest's order, updates quests and counts,
 * frees the deliverer and then pays out, perhaps with a tip. After the last dish, OnGuestServed
 * decides whether the guest orders again, stays or leaves. The count of guests waiting per food is
 * shared with the code that chooses dishes, so both must count guests, not dishes.
 */
namespace Runtime.Gameplay;

public sealed partial class OrderProcessManager
{
    private bool _hasForcedTutorialTip;

    private static SaveLoadManager Saves => SaveLoadManager.Instance;

    /// <summary>Credits a dish or a tip, with the boosts that run at this moment.</summary>
    public void ReceiveGold(BigInteger goldValue, Vector3 position, ResourceEarnSourceType source)
    {
        AudioManager.Instance.PlaySfx(SoundIds.ReceiveCoin, isGameplaySound: true);
        // The multiplier is read at the moment of payment, so a tip of 100 left earlier and
        // collected under a multiplier of 2 credits 200.
        var amount = MathHelper.Multiply(goldValue, _gameplay.GetCurrentProfitMultiplier());
        Saves.PlayerResourceOperation.AddResource(_gameplay.GoldResourceId, amount, source, ignoreTracking: true);
        Saves.Save();
        StageEffects.ShowIncome(amount, position, _gameplay.IsInEventWorld);
    }

    private void OnServed(GuestProducedOrder dish, Actor deliverer)
    {
        var order = dish.GuestOrder;
        var guest = order.Guest;
        // Read first, because OnGuestServed may send the guest away before the payment below needs
        // these.
        var (vipOrderId, lineId) = (guest.VIPOrderId, guest.ReceiveOrderId);

        guest.RemoveGuestOrder(order);
        // Checked after the removal, so a guest owed three of one food lowers the count once, at
        // the third dish.
        if (!guest.IsWaitingFor(order.Type))
        {
            _waitingGuestsByFood[order.Type]--;
        }

        QuestManager.Instance.UpdateQuests(QuestType.SellFood, 0, 1);
        QuestManager.Instance.UpdateQuests(QuestType.SellFoodOfStall, order.Stall.StallId, 1);
        if (vipOrderId is not null)
        {
            // Recorded dish by dish, as GenerateVIPGuestOrders hands out only the remainder: 5
            // asked for and 2 completed leaves 3.
            Saves.PlayerGeneralOperation.IncrementVIPOrderProgress(vipOrderId.Value);
        }

        var isLastDish = guest.Orders.Count == 0;
        if (isLastDish)
        {
            OnGuestServed(guest);
        }

        // Comes after the guest is settled, so the work handed out to a freed worker already
        // includes any repeat order.
        ReleaseDeliverer(deliverer);

        // A VIP paid when the order was accepted.
        if (vipOrderId is null)
        {
            var tipPoint = _stage.FindTipPoint(lineId, deliverer.Node.Position);
            ReceiveGold(dish.Price, (tipPoint?.Node ?? guest.Node).Position, ResourceEarnSourceType.CompleteOrder);
            // The roll is made only where a tip can be left, so the certain tutorial tip is not
            // used up elsewhere.
            if (tipPoint is not null && RollTip())
            {
                tipPoint.AddGoldTip(CalculateTip());
            }
        }
        else if (isLastDish)
        {
            _gameplay.FinishVIPOrder(vipOrderId.Value);
        }
    }

    private void ReleaseDeliverer(Actor deliverer)
    {
        switch (deliverer)
        {
            case Character staff:
                staff.Clean();
                UpdateStaffStateAfterTask(staff);
                break;
            case Pet pet:
                pet.FinishDelivery();
                break;
        }
    }

    private void OnGuestServed(Guest guest)
    {
        // A repeat order skips RemoveGuest, so the guest keeps their place and stays among those
        // ProduceGuestOrders goes through.
        var ordersAgain = !guest.IsVIP && Main.Roll(StatType.AnotherOrderRate);
        QuestManager.Instance.UpdateQuests(QuestType.ServeCustomer, 0, 1);
        if (ordersAgain)
        {
            StageEffects.Show(PrefabKeys.EffectAnother, guest.Node.Position, StageEffects.Beat);
            guest.AddOrders(GenerateGuestOrders(guest));
            HandOutWork();
            return;
        }

        _gameplay.RemoveGuest(guest);
        var point = guest.OrderPoint!;
        var mayStay = guest is not CarGuest && !guest.IsVIP;
        if (guest.Vehicle is { } vehicle)
        {
            vehicle.OnGuestServed(guest);
        }
        else if (mayStay && point.NotReleaseGuest)
        {
            guest.OrderAgain();
        }
        else if (mayStay && point.OrderMultipleTimeGuest)
        {
            guest.WaitForAnotherOrder();
        }
        else
        {
            ITarget? pad = guest.IsVIP ? _gameplay.FindNearestVIPHelicopterPoint(point) : null;
            guest.Leave(pad ?? point.EndPoint!);
        }
    }

    /// <summary>The tip tutorial needs a tip, so the first one is certain, but never comes behind a window.</summary>
    private bool RollTip()
    {
        var rate = Main.GetTotalStatValue(StatType.TipRate);
        var isTutorialWaiting =
            rate > 0
            && !_hasForcedTutorialTip
            && !Saves.PlayerTrackingOperation.IsCompletedTutorialId(TutorialId.CollectTip);
        if (isTutorialWaiting)
        {
            // An open modal means no tip this time and leaves the flag unset, so the next dish
            // tries again. Once it is set, tips go back to chance.
            return _hasForcedTutorialTip = !UIManager.Instance.IsOpenedAModal;
        }

        return RandomSource.Game.Value() < rate;
    }

    /// <summary>
    /// Adds up the gain of the open stalls, each divided by its id, whichever dish was served:
    /// gains of 100 at stall 1 and 300 at stall 2 give 100 + 150 = 250. Ids below 1 are skipped,
    /// which keeps the divisor positive.
    /// </summary>
    private BigInteger CalculateTip()
    {
        var tip = BigInteger.Zero;
        foreach (var stall in _stage.Stalls)
        {
            if (stall.IsAvailable && stall.StallId >= 1)
            {
                tip += MathHelper.Multiply(stall.PlayerData.GetGoldGainIncludeBonusProfit(), 1f / stall.StallId);
            }
        }

        return tip;
    }
}
