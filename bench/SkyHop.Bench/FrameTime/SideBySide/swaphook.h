// The buffer-swap hook shared by the LD_PRELOAD tracers (swapcount.c, ../../Memory/peaktrace.c): catches
// glXSwapBuffers whether a program links it or reaches it through dlsym or glXGetProcAddress (GLFW, SDL do), calls the
// includer's record() before each swap, and lets the includer's wrap_more() put its own hooks in place of other
// symbols looked up through dlsym (NULL: not one of its own).
#include <dlfcn.h>
#include <string.h>

typedef void (*swap_fn)(void *display, unsigned long drawable);
typedef void *(*proc_fn)(const unsigned char *name);
typedef void *(*dlsym_fn)(void *handle, const char *name);

static swap_fn real_swap;
static proc_fn real_proc, real_proc_arb;
static dlsym_fn real_dlsym;

static void record(void);
static void *wrap_more(const char *name, void *real);

static void find_dlsym(void)
{
    if (real_dlsym) return;
    real_dlsym = (dlsym_fn)dlvsym(RTLD_NEXT, "dlsym", "GLIBC_2.34");
    if (!real_dlsym) real_dlsym = (dlsym_fn)dlvsym(RTLD_NEXT, "dlsym", "GLIBC_2.2.5");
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
    void *own;
    if (!real || !name) return real;
    if (strcmp(name, "glXSwapBuffers") == 0) { real_swap = (swap_fn)real; return (void *)glXSwapBuffers; }
    if (strcmp(name, "glXGetProcAddress") == 0) { real_proc = (proc_fn)real; return (void *)glXGetProcAddress; }
    if (strcmp(name, "glXGetProcAddressARB") == 0) { real_proc_arb = (proc_fn)real; return (void *)glXGetProcAddressARB; }
    own = wrap_more(name, real);
    return own ? own : real;
}

void *dlsym(void *handle, const char *name)
{
    find_dlsym();
    return wrap(name, real_dlsym(handle, name));
}
