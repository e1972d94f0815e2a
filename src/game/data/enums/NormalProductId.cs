/*
 * Numbers the products that are not bought with real money.
 */
namespace Runtime.Core;

/// <summary>A shop product paid for with gems or an ad.</summary>
public enum NormalProductId : byte
{
    None = 0,
    BoostProfit1 = 1,
    BoostProfit2 = 2,
    BoostProfit3 = 3,
    GachaBox1 = 4,
    GachaBox2 = 5,
    GachaBox3 = 6,
    GetGem = 7,
    BuyGoldByGem = 8,
    /// <summary>
    /// GachaBox3 is 6 but this is 9, so a box's number cannot be had from its value by one fixed
    /// offset.
    /// </summary>
    GachaBox4 = 9,
    GachaBox5 = 10,
    GachaBox6 = 11,
    GachaBox7 = 12,
    GachaBox8 = 13,
    GachaBox9 = 14,
    GachaBoxPet = 100,
    GachaLevelUp = 101,
    GachaLevelUpPet = 102,
    AdsTicket1 = 200,
    AdsTicket2 = 201,
    AdsTicket3 = 202,
}
