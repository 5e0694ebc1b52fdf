// Frame counter for any OpenGL program on GLX: loaded with LD_PRELOAD, it notes the time of every buffer swap with the
// CPU time of the swapping thread and of the whole process (a software rasterizer's workers included), as
// "wall thread_cpu process_cpu" in seconds, and, every 30 swaps, the process's peak resident memory, in the file named
// by SWAP_LOG. Programs that reach
// glXSwapBuffers through dlsym or glXGetProcAddress (GLFW, SDL) are caught as well as those that link it.
#define _GNU_SOURCE
#include <stdio.h>
#include <stdlib.h>
#include <string.h>
#include <time.h>
#include "swaphook.h"

static FILE *out;
static long swaps;

static long peak_kib(void)
{
    FILE *f = fopen("/proc/self/status", "r");
    char line[256];
    long kib = -1;
    if (!f) return -1;
    while (fgets(line, sizeof line, f))
        if (strncmp(line, "VmHWM:", 6) == 0) { kib = strtol(line + 6, NULL, 10); break; }
    fclose(f);
    return kib;
}

static void record(void)
{
    struct timespec t, thread, process;
    clock_gettime(CLOCK_MONOTONIC, &t);
    clock_gettime(CLOCK_THREAD_CPUTIME_ID, &thread);
    clock_gettime(CLOCK_PROCESS_CPUTIME_ID, &process);
    if (!out)
    {
        const char *path = getenv("SWAP_LOG");
        if (!path || !(out = fopen(path, "w"))) return;
    }
    fprintf(out, "%ld.%09ld %ld.%09ld %ld.%09ld\n", (long)t.tv_sec, t.tv_nsec, (long)thread.tv_sec, thread.tv_nsec,
        (long)process.tv_sec, process.tv_nsec);
    if (++swaps % 30 == 0)
    {
        fprintf(out, "# peak %ld\n", peak_kib());
        fflush(out);
    }
}

static void *wrap_more(const char *name, void *real) { (void)name; (void)real; return NULL; }
