namespace Nurie.Game.Rewards.Rules;

/// <summary>A refill of the present stock: the stock and the refill time to save.</summary>
/// <param name="Stock">The new stock, 0 to <see cref="PresentStockRule.MaxStock"/>.</param>
/// <param name="RefillTime">The server time the refill happened at.</param>
public readonly record struct PresentRefill(int Stock, DateTime RefillTime);
