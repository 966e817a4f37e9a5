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
#elif defined(KEPT)
    // The kept picture lies on the screen texel for pixel, so it is read, not filtered. Where it holds nothing the screen
    // stays as it is, and a software driver then spares whole blocks the blending.
    vec4 kept = texelFetch(uPicture, ivec2(vUv * textureSize(uPicture, 0)), 0);
    if (kept.a == 0)
        discard;
    pixel = kept;
#elif defined(PICTURE)
    pixel = vColor * texture(uPicture, vUv, -0.5);
#else
    pixel = vColor;
#endif
}
#endif
