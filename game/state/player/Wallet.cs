// The wallet is the one writer of the stored balance that everybody else may only read.
#pragma warning disable CS0618

namespace Dominoes.Game.State;

/// <summary>
/// The one way the balance changes. An earning never lowers it and stops at the largest balance that can be stored; a
/// spending never raises it and is refused, changing nothing, when the balance does not cover it.
/// </summary>
public static class Wallet
{
    public static int Balance => StaticData.coins;

    /// <summary>What the open holds have set aside. Nothing stores it: a hold ends with the launch that made it.</summary>
    static int held;

    /// <summary>Whether a spending of the price would be taken: the balance less what is held covers it.</summary>
    public static bool CanAfford(int price) => price <= Balance - held;

    /// <summary>
    /// Sets the price aside for a spending that waits on an answer, so that nothing else spends it meanwhile; the balance
    /// changes only when the hold is settled. Null, holding nothing, when the balance does not cover it.
    /// </summary>
    public static CoinHold? Hold(int price, CoinReason reason)
    {
        if (price < 0 || !CanAfford(price))
        {
            GameLogger.Warn($"[Wallet] Refused to hold {price} coins for {reason} with {Balance - held} free");
            return null;
        }

        held += price;
        return new CoinHold(price, reason, static (hold, settle) =>
        {
            held -= hold.Price;
            return settle && Spend(hold.Price, hold.Reason);
        });
    }

    /// <summary>Sets the balance read from the preferences, announcing it once.</summary>
    public static void Load(int stored) => StaticData.coins = stored;

    /// <summary>
    /// Gives what was actually added, less than the amount when the balance is full. An earning of zero still announces
    /// the balance, which shows a prize that was credited silently before.
    /// </summary>
    /// <param name="silent">Credits without announcing the new balance, for a prize that a popup counts in later.</param>
    public static int Earn(int amount, CoinReason reason, bool silent = false)
    {
        if (amount < 0)
        {
            GameLogger.Warn($"[Wallet] Refused to earn {amount} coins for {reason}");
            return 0;
        }

        int before = Balance, after = (int)Math.Min(int.MaxValue, (long)before + amount);
        if (silent)
            StaticData.AddCoinsSilent(after - before);
        else
            StaticData.coins = after;
        if (after > before)
            GameLogger.Log($"[Wallet] +{after - before} for {reason}: {before} -> {after}");
        return after - before;
    }

    /// <summary>Takes the price, or gives false and takes nothing when the balance does not cover it.</summary>
    public static bool Spend(int price, CoinReason reason)
    {
        if (price < 0 || !CanAfford(price))
        {
            GameLogger.Warn($"[Wallet] Refused to spend {price} coins for {reason} with {Balance}");
            return false;
        }

        int before = Balance;
        StaticData.coins = before - price;
        GameLogger.Log($"[Wallet] -{price} for {reason}: {before} -> {Balance}");
        return true;
    }
}
