namespace CrystalNebula.Platform;

/// <summary>The end of one advert showing: the token that showing was given, and whether it was watched to the end.</summary>
public readonly record struct RewardedAdResult(int Token, bool Rewarded);
