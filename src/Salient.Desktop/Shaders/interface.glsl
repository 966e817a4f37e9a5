varying vec2 vUv;
varying vec4 vColor;
#ifdef TEXT
varying float vSharpness;
#endif

#ifdef VERTEX
void main()
{
    vUv = aUv;
    vColor = vec4(aColor.rgb * aColor.a, aColor.a);
#ifdef TEXT
    vSharpness = aNormal.x; // Glyphs have no normal, so its slot carries this.
#endif
    gl_Position = uToClip * vec4(aPosition, 1);
}
#else
void main()
{
#if defined(TEXT)
    pixel = vColor * clamp((texture(uPicture, vUv).a - 0.5) * vSharpness + 0.5, 0, 1);
#elif defined(PICTURE)
    pixel = vColor * texture(uPicture, vUv, -0.5);
#else
    pixel = vColor;
#endif
}
#endif
