/*
 * Tells a receiver of SplashScreenLifetimeEvent which side of the animation was reached.
 */
namespace Mavrin.Velkor.SplashScreen;

public enum SplashScreenLifetimeStage
{
    BeforeAnimation = 0,
    AfterAnimation = 1,
}
