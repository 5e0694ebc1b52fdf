// Frame counter for any OpenGL program on GLX: loaded with LD_PRELOAD, it notes the time of every buffer swap with the
// CPU time of the swapping thread and of the whole process (a software rasterizer's workers included), as
// "wall thread_cpu process_cpu" in seconds, and, every 30 swaps, the process's peak resident memory, in the file named
// by SWAP_LOG. Programs that reach
// glXSwapBuffers through dlsym or glXGetProcAddress (GLFW, SDL) are caught as well as those that link it.
#define _GNU_SOURCE
#include <dlfcn.h>
#include <stdio.h>
#include <stdlib.h>
#include <string.h>
#include <time.h>

typedef void (*swap_fn)(void *display, unsigned long drawable);
typedef void *(*proc_fn)(const unsigned char *name);
typedef void *(*dlsym_fn)(void *handle, const char *name);

static swap_fn real_swap;
static proc_fn real_proc, real_proc_arb;
static dlsym_fn real_dlsym;
static FILE *out;
static long swaps;

static void find_dlsym(void)
{
    if (real_dlsym) return;
    real_dlsym = (dlsym_fn)dlvsym(RTLD_NEXT, "dlsym", "GLIBC_2.34");
    if (!real_dlsym) real_dlsym = (dlsym_fn)dlvsym(RTLD_NEXT, "dlsym", "GLIBC_2.2.5");
}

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

void glXSwapBuffers(void *display, unsigned long drawable)
{
    record();
    if (!real_swap)
    {
        find_dlsym();
        real_swap = (swap_fn)real_dlsym(RTLD_NEXT, "glXSwapBuffers");
    }
    if (real_swap) real_swap(display, drawable);
}

static void *wrap(const char *name, void *real);

void *glXGetProcAddress(const unsigned char *name)
{
    find_dlsym();
    if (!real_proc) real_proc = (proc_fn)real_dlsym(RTLD_NEXT, "glXGetProcAddress");
    return wrap((const char *)name, real_proc ? real_proc(name) : NULL);
}

void *glXGetProcAddressARB(const unsigned char *name)
{
    find_dlsym();
    if (!real_proc_arb) real_proc_arb = (proc_fn)real_dlsym(RTLD_NEXT, "glXGetProcAddressARB");
    return wrap((const char *)name, real_proc_arb ? real_proc_arb(name) : NULL);
}

static void *wrap(const char *name, void *real)
{
    if (!real || !name) return real;
    if (strcmp(name, "glXSwapBuffers") == 0) { real_swap = (swap_fn)real; return (void *)glXSwapBuffers; }
    if (strcmp(name, "glXGetProcAddress") == 0) { real_proc = (proc_fn)real; return (void *)glXGetProcAddress; }
    if (strcmp(name, "glXGetProcAddressARB") == 0) { real_proc_arb = (proc_fn)real; return (void *)glXGetProcAddressARB; }
    return real;
}

void *dlsym(void *handle, const char *name)
{
    find_dlsym();
    return wrap(name, real_dlsym(handle, name));
}
