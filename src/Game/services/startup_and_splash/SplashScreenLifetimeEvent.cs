namespace Mavrin.Velkor.SplashScreen;

/// <summary>Sent by the splash controller before and after its animation.</summary>
public readonly record struct SplashScreenLifetimeEvent(SplashScreenLifetimeStage LifetimeStage);
