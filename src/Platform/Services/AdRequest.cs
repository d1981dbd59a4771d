namespace RunwayDays.Platform.Services;

/// <summary>What a rewarded video is asked for: the reward offer ("gold") and the in-game day it is asked on.</summary>
public readonly record struct AdRequest(string Offer, int Day);
