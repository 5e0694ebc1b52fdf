// What one full-screen layer costs the software rasterizer in processor time, by the state it is drawn with: N layers
// of a window-sized quad a frame, 300 frames after 60, the whole process's user + system time a frame.
// Modes: 0 flat, no depth test; 1 flat, depth test passing and writing; 2 one near layer, the rest failing the depth
// test; 3 flat, blended; 4 textured, blended; 5 textured, unblended.
#include <GL/freeglut.h>
#include <stdio.h>
#include <stdlib.h>
#include <sys/resource.h>

static int frame, layers, mode;
static double start;

static double cpu_seconds(void)
{
    struct rusage r;
    getrusage(RUSAGE_SELF, &r);
    return r.ru_utime.tv_sec + r.ru_utime.tv_usec * 1e-6 + r.ru_stime.tv_sec + r.ru_stime.tv_usec * 1e-6;
}

static void quad(float z)
{
    glBegin(GL_QUADS);
    glColor4f(1, 0, 0, 0.5f); glTexCoord2f(0, 0); glVertex3f(-1, -1, z);
    glColor4f(0, 1, 0, 0.5f); glTexCoord2f(1, 0); glVertex3f(1, -1, z);
    glColor4f(0, 0, 1, 0.5f); glTexCoord2f(1, 1); glVertex3f(1, 1, z);
    glColor4f(1, 1, 0, 0.5f); glTexCoord2f(0, 1); glVertex3f(-1, 1, z);
    glEnd();
}

static void display(void)
{
    glClear(GL_COLOR_BUFFER_BIT | GL_DEPTH_BUFFER_BIT | GL_STENCIL_BUFFER_BIT);
    if (mode == 1 || mode == 2) { glEnable(GL_DEPTH_TEST); glDepthFunc(GL_LESS); } else glDisable(GL_DEPTH_TEST);
    if (mode == 3 || mode == 4) { glEnable(GL_BLEND); glBlendFunc(GL_SRC_ALPHA, GL_ONE_MINUS_SRC_ALPHA); } else glDisable(GL_BLEND);
    if (mode == 4 || mode == 5) glEnable(GL_TEXTURE_2D); else glDisable(GL_TEXTURE_2D);
    for (int i = 0; i < layers; i++)
        quad(mode == 1 ? 0.9f - 0.1f * i : mode == 2 ? (i == 0 ? -0.5f : 0.5f) : 0.f);
    glutSwapBuffers();
    if (++frame == 60) start = cpu_seconds();
    if (frame == 360)
    {
        printf("mode %d, %d layers: %.2f ms of CPU a frame\n", mode, layers, (cpu_seconds() - start) * 1000 / 300);
        exit(0);
    }
    glutPostRedisplay();
}

int main(int argc, char **argv)
{
    glutInit(&argc, argv);
    if (argc < 3) { fprintf(stderr, "usage: fill MODE LAYERS\n"); return 2; }
    mode = atoi(argv[1]);
    layers = atoi(argv[2]);
    glutInitDisplayString("rgb double depth=24 stencil=8");
    glutInitWindowSize(atoi(getenv("WIDTH") ? getenv("WIDTH") : "1280"), atoi(getenv("HEIGHT") ? getenv("HEIGHT") : "720"));
    glutCreateWindow("fill");
    static unsigned char texels[64 * 64 * 4];
    for (int i = 0; i < (int)sizeof texels; i++) texels[i] = (unsigned char)(i * 37);
    GLuint texture;
    glGenTextures(1, &texture);
    glBindTexture(GL_TEXTURE_2D, texture);
    glTexParameteri(GL_TEXTURE_2D, GL_TEXTURE_MIN_FILTER, GL_LINEAR);
    glTexParameteri(GL_TEXTURE_2D, GL_TEXTURE_MAG_FILTER, GL_LINEAR);
    glTexImage2D(GL_TEXTURE_2D, 0, GL_RGBA, 64, 64, 0, GL_RGBA, GL_UNSIGNED_BYTE, texels);
    glutDisplayFunc(display);
    glutMainLoop();
}
