// Text, pictures and plain colour in one program, told apart by each corner's sharpness, so that they can share a draw.
varying vec2 vUv;
varying vec4 vColor;
varying float vSharpness;

#ifdef VERTEX
void main()
{
    vUv = aUv;
    vColor = vec4(aColor.rgb * aColor.a, aColor.a);
    vSharpness = aNormal.x; // Corners have no normal, so its slot carries this.
    gl_Position = uToClip * vec4(aPosition, 1);
}
#else
void main()
{
    // The sharpness is the same all over a quad, so every quad of pixels takes one branch and its derivatives hold.
    if (vSharpness > 0)
        pixel = vColor * clamp((texture(uPicture, vUv).a - 0.5) * vSharpness + 0.5, 0, 1);
    else if (vSharpness < 0)
        pixel = vColor;
    else
        pixel = vColor * texture(uPicture, vUv, -0.5);
}
#endif
