// Memory trace for a windowed run, loaded with LD_PRELOAD: one line per buffer swap with the process's peak and
// current resident memory, one per shader variant Mesa's llvmpipe compiles (each starts with an LLVM module, named
// after the variant), one per large madvise the game asks for (the release of the shader compiler's pages), and a
// copy of /proc/self/smaps each time the peak grew by 256 KiB or more, so the last copy shows what the peak was made
// of. A compile's line ends with the time of day, to set against the game's log. Lines go to PEAK_TRACE_DIR/trace, the copy to PEAK_TRACE_DIR/smaps-peak. GLFW reaches glXSwapBuffers and the
// game reaches madvise through dlsym, which is caught here too.
#define _GNU_SOURCE
#include <stdio.h>
#include <stdlib.h>
#include <string.h>
#include <time.h>
#include "../FrameTime/SideBySide/swaphook.h"

typedef void *(*module_fn)(const char *name, void *context);
typedef int (*madvise_fn)(void *address, size_t length, int advice);

static module_fn real_module;
static madvise_fn real_madvise;
static FILE *out;
static long swaps, copied_peak;

static FILE *trace(void)
{
    const char *dir = getenv("PEAK_TRACE_DIR");
    char path[512];
    if (!out && dir)
    {
        snprintf(path, sizeof path, "%s/trace", dir);
        out = fopen(path, "w");
    }
    return out;
}

// VmHWM and VmRSS, KiB.
static void resident(long *peak, long *now)
{
    FILE *f = fopen("/proc/self/status", "r");
    char line[256];
    *peak = *now = -1;
    if (!f) return;
    while (fgets(line, sizeof line, f))
    {
        if (strncmp(line, "VmHWM:", 6) == 0) *peak = strtol(line + 6, NULL, 10);
        else if (strncmp(line, "VmRSS:", 6) == 0) *now = strtol(line + 6, NULL, 10);
    }
    fclose(f);
}

static void copy_smaps(void)
{
    const char *dir = getenv("PEAK_TRACE_DIR");
    char path[512], buf[65536];
    size_t n;
    if (!dir) return;
    snprintf(path, sizeof path, "%s/smaps-peak", dir);
    FILE *in = fopen("/proc/self/smaps", "r"), *to = fopen(path, "w");
    if (in && to)
        while ((n = fread(buf, 1, sizeof buf, in)) > 0) fwrite(buf, 1, n, to);
    if (in) fclose(in);
    if (to) fclose(to);
}

// Wall-clock time of day with milliseconds, as the game's log writes it.
static void time_of_day(char *text, size_t size)
{
    struct timespec t;
    struct tm local;
    clock_gettime(CLOCK_REALTIME, &t);
    localtime_r(&t.tv_sec, &local);
    snprintf(text, size, "%02d:%02d:%02d.%03ld", local.tm_hour, local.tm_min, local.tm_sec, t.tv_nsec / 1000000);
}

void *LLVMModuleCreateWithNameInContext(const char *name, void *context)
{
    find_dlsym();
    if (!real_module) real_module = (module_fn)real_dlsym(RTLD_NEXT, "LLVMModuleCreateWithNameInContext");
    FILE *f = trace();
    if (f)
    {
        long peak, now;
        char at[32];
        resident(&peak, &now);
        time_of_day(at, sizeof at);
        fprintf(f, "compile %s after-swap %ld peak %ld rss %ld at %s\n", name ? name : "?", swaps, peak, now, at);
        fflush(f);
    }
    return real_module(name, context);
}

static int traced_madvise(void *address, size_t length, int advice)
{
    FILE *f = trace();
    int result = real_madvise(address, length, advice);
    if (f && length >= (1u << 20))
    {
        long peak, now;
        resident(&peak, &now);
        fprintf(f, "madvise %zu advice %d after-swap %ld peak %ld rss %ld\n", length, advice, swaps, peak, now);
        fflush(f);
    }
    return result;
}

static void record(void)
{
    long peak, now;
    FILE *f = trace();
    swaps++;
    resident(&peak, &now);
    if (f) fprintf(f, "swap %ld peak %ld rss %ld\n", swaps, peak, now);
    if (peak >= copied_peak + 256)
    {
        copied_peak = peak;
        copy_smaps();
        if (f) fprintf(f, "smaps-peak swap %ld peak %ld\n", swaps, peak);
    }
    if (f && swaps % 30 == 0) fflush(f);
}

static void *wrap_more(const char *name, void *real)
{
    if (strcmp(name, "madvise") == 0) { real_madvise = (madvise_fn)real; return (void *)traced_madvise; }
    return NULL;
}
