namespace Dominoes.Game.State;

/// <summary>
/// A price set aside by <see cref="Wallet.Hold"/> for a spending that waits on an answer. Settled, it is spent; released,
/// it is free again. Only the first of the two counts.
/// </summary>
public sealed class CoinHold
{
    readonly Func<CoinHold, bool, bool> end;
    bool isOpen = true;

    internal CoinHold(int price, CoinReason reason, Func<CoinHold, bool, bool> end)
    {
        Price = price;
        Reason = reason;
        this.end = end;
    }

    public int Price { get; }
    public CoinReason Reason { get; }

    /// <summary>The price has been spent.</summary>
    public bool IsSettled { get; private set; }

    public void Settle() => End(settle: true);

    public void Release() => End(settle: false);

    void End(bool settle)
    {
        if (!isOpen)
            return;
        isOpen = false;
        IsSettled = end(this, settle);
    }
}
