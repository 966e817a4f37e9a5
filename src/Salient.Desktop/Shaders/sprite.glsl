varying vec2 vUv;
varying vec4 vColor;

#ifdef VERTEX
void main()
{
    vUv = aUv;
    vColor = aColor;
    gl_Position = vec4(aPosition, 1);
}
#else
void main()
{
    pixel = graded(texture(uPicture, vUv, -0.4) * vColor);
}
#endif
