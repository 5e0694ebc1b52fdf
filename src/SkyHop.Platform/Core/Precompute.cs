using System.Diagnostics.CodeAnalysis;

namespace SkyHop.Platform.Core;

/// <summary>Makes lazily made values on the thread pool ahead of their first use.</summary>
public static class Precompute
{
    /// <summary>
    /// Starts making <paramref name="value"/> on a pool thread. A reader that comes while it is being made waits for
    /// it rather than making it again; when making it fails, the reader gets that exception, as without this call.
    /// </summary>
    // Lazy<T> asks the trimmer to keep T's parameterless constructor for its own use.
    public static void InBackground<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] T>(Lazy<T> value)
    {
        if (value.IsValueCreated) return;
        ThreadPool.UnsafeQueueUserWorkItem(static v =>
        {
            try
            {
                _ = v.Value;
            }
            catch (Exception)
            {
                // The lazy value keeps the exception for its first reader, on the thread that needs the value.
            }
        }, value, preferLocal: false);
    }
}
