namespace SkyHop.Game.Ads;

/// <summary>A reward handler: an operation of a component, called on the main loop when its reward event is raised.</summary>
public delegate void RewardedAdAction();
