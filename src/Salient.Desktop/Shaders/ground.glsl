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
    ground *= 1 + (texture(uSecondPicture, vGrainUv).r - 0.5) * uGrain.y;
#endif
    pixel = graded(vec4(ground, 1));
}
#endif
