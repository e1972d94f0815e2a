/*
 * Keeps each address as a compile-time constant, which is copied into the code that uses it, so
 * another assembly sees a changed value only after it is rebuilt.
 */
namespace Runtime.UI;

/// <summary>The addresses of the pictures on the home screen's buttons.</summary>
public static class HomeIcons
{
    public const string BoostAll = "home-boost-all";
    public const string Chef = "home-chef";
    public const string Fishing = "home-fishing";
    public const string Helper = "home-helper";
    public const string Investor = "home-investor";
    public const string LuckyDraw = "home-lucky-draw";
    public const string Merchant = "home-merchant";
    public const string StarPass = "home-star-pass";
    public const string StarterPack = "home-starter-pack";
    public const string Till = "home-till";
    public const string Vault = "home-vault";
}
