varying vec2 vUv;

#ifdef VERTEX
void main()
{
    vUv = aUv;
    gl_Position = uToClip * vec4(aPosition, 1);
}
#else
void main()
{
    // Each render's corner shows its plain background. Against a clear one the alpha is the exact outline.
    vec4 outline = texture(uThirdPicture, vUv);
    vec4 plain = texelFetch(uThirdPicture, ivec2(0), 0);
    float cover = plain.a == 0 ? outline.a : min(distance(outline.rgb, plain.rgb) * 2.5, 1);

    vec4 unit = texture(uPicture, vUv) - texelFetch(uPicture, ivec2(0), 0) * (1 - cover);
    pixel = max(unit, 0) + texture(uSecondPicture, vUv) * (1 - cover);
}
#endif
