namespace IronTide.Game.Frontend;

/// <summary>
/// What a price tag sells: <paramref name="Amount"/> more of the saved count <paramref name="Key"/>, or,
/// when <paramref name="SetsFlag"/>, the saved value <paramref name="Key"/> set to <paramref name="Amount"/>.
/// </summary>
public sealed record StoreOffer(string Title, string Key, int Amount, bool SetsFlag = false);
