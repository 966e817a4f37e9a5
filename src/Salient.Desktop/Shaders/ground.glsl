varying vec2 vUv;
varying vec2 vGrainUv;
uniform vec4 uColor;
uniform vec4 uGrain; // Its tiles to a metre, and its strength.

#ifdef VERTEX
uniform mat4 uToWorld;

void main()
{
    vUv = aUv;
    vGrainUv = (uToWorld * vec4(aPosition, 1)).xz * uGrain.x;
    gl_Position = vec4((uToClip * vec4(aPosition, 1)).xy, 0, 1);
}
#else
void main()
{
    vec3 ground = texture(uPicture, vUv).rgb * uColor.rgb;
#ifdef GRAIN
    // Whatever is painted green is taken for grass.
    vec2 grains = texture(uSecondPicture, vGrainUv).rg;
    float grass = clamp((ground.g - ground.r) * 14 + 0.55, 0, 1) * clamp((ground.g - ground.b) * 8, 0, 1);
    ground *= 1 + (mix(grains.r, grains.g, grass) - 0.5) * uGrain.y;
#endif
    pixel = graded(vec4(ground, 1));
}
#endif
