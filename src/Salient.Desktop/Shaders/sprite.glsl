varying vec2 vUv;
varying vec4 vColor;
#ifdef STACKED
varying float vLayer;
#endif

#ifdef VERTEX
void main()
{
    vUv = aUv;
    vColor = aColor;
#ifdef STACKED
    vLayer = aNormal.x; // Sprites have no normal, so its slot carries the layer of the frame.
#endif
    gl_Position = vec4(aPosition, 1);
}
#else
#ifdef STACKED
uniform sampler2DArray uSheets;
#endif

void main()
{
#ifdef STACKED
    pixel = graded(texture(uSheets, vec3(vUv, vLayer), -0.4) * vColor);
#else
    pixel = graded(texture(uPicture, vUv, -0.4) * vColor);
#endif
}
#endif
