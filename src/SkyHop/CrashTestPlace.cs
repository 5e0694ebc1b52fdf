namespace SkyHop;

/// <summary>Where --crash-test raises its exception.</summary>
internal enum CrashTestPlace
{
    MainLoop,
    ThreadPool,
}
