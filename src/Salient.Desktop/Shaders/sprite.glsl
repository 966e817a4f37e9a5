// A stacked sprite may lay its frame over a drop shadow cast from it. That costs a second sample at every pixel, so only
// the program for those sprites takes it.
#ifdef SHADOWED
#define STACKED
#endif

varying vec2 vUv;
varying vec4 vColor;
#ifdef STACKED
varying float vLayer;
#endif
#ifdef SHADOWED
varying vec3 vShadow; // How far back in the frame its drop shadow samples it, and how dark that is.
#endif

#ifdef VERTEX
void main()
{
    vUv = aUv;
    vColor = aColor;
#ifdef STACKED
    vLayer = aNormal.x; // Sprites have no normal, so its slot carries the layer of the frame, and then the shadow.
#endif
#ifdef SHADOWED
    vShadow = vec3(aNormal.yz, aPart);
#endif
    gl_Position = vec4(aPosition, 1);
}
#else
#ifdef STACKED
uniform sampler2DArray uSheets;

float within(vec2 uv)
{
    return step(0, uv.x) * step(uv.x, 1) * step(0, uv.y) * step(uv.y, 1);
}
#endif

void main()
{
#ifdef STACKED
    // A quad that carries its drop shadow reaches past its frame, which shows only where it lies.
    vec4 figure = texture(uSheets, vec3(vUv, vLayer), -0.4) * vColor * within(vUv);
#ifdef SHADOWED
    vec2 under = vUv - vShadow.xy;
    float shade = texture(uSheets, vec3(under, vLayer), -0.4).a * vShadow.z * within(under);
    pixel = graded(figure + vec4(0, 0, 0, shade) * (1 - figure.a));
#else
    pixel = graded(figure);
#endif
#else
    pixel = graded(texture(uPicture, vUv, -0.4) * vColor);
#endif
}
#endif
