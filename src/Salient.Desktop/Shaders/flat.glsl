uniform vec4 uColor;

#ifdef VERTEX
void main()
{
    gl_Position = vec4((uToClip * vec4(toWorld(aPosition), 1)).xy, 0, 1);
}
#else
void main()
{
    pixel = uColor;
}
#endif
