// The sun is far and the camera orthographic, so light is worked out per vertex.

varying vec2 vUv;
varying vec3 vAlbedo;
varying vec3 vLight;
varying float vMask; // How much paint or snow.
#ifdef PAINT
varying float vSheen;
#endif
#ifdef SNOW
varying vec2 vDrift;
#endif

uniform vec4 uColor;
uniform vec4 uPaint;

#ifdef VERTEX
const vec3 Sky = vec3(0.50, 0.53, 0.58);
const float DriftSize = 30;

uniform mat4 uToWorld;
uniform vec4 uTiling;
uniform vec4 uSun; // Towards the sun, and the strength of the shading.
uniform vec4 uSheen; // The normal that mirrors the sun into the camera, and the strength of that.

void main()
{
    vec3 normal = normalize(mat3(uToWorld) * aNormal + vec3(0, 1e-6, 0));

    // A level face gets exactly 1, and so matches the painted ground around it.
    vec3 light = Sky * (0.76 + 0.24 * normal.y) + (1 - Sky) * max(dot(normal, uSun.xyz), 0) / uSun.y;
    vLight = mix(vec3(1), light, uSun.w) * uColor.rgb;
    vAlbedo = aColor.rgb;
    vUv = aUv * uTiling.xy + uTiling.zw;
    vMask = aColor.a;
#ifdef PAINT
    vSheen = pow(max(dot(normal, uSheen.xyz), 0), 28) * uSheen.w + (1 - uPaint.a) * 0.25;
#endif
#ifdef SNOW
    vMask *= smoothstep(0.3, 0.65, normal.y);
    vDrift = (uToWorld * vec4(aPosition, 1)).xz / DriftSize;
#endif
    gl_Position = uToClip * vec4(aPosition, 1);
}
#else
const vec3 Snow = vec3(0.9, 0.93, 0.97);

void main()
{
    vec4 texel = texture(uPicture, vUv);
#ifdef PAINT
    pixel = graded(vec4((vAlbedo * mix(vec3(1), texel.rgb * uPaint.rgb, vMask) + vSheen) * vLight, 1));
#else
    vec3 albedo = vAlbedo * texel.rgb;
#ifdef SNOW
    // Snow lies in drifts. Where they thin it keeps to the light parts, so that tiles and planks show through.
    float drift = texture(uSecondPicture, vDrift).r;
    float depth = smoothstep(1.02, 1.42, drift + vMask * 0.55 + dot(texel.rgb, Luma) * 0.7);
    albedo = mix(albedo, Snow * (0.9 + 0.1 * drift) * texel.a, vMask * mix(0.16, 0.94, depth));
#endif
    pixel = graded(vec4(albedo * vLight, texel.a) * uColor.a);
#endif
}
#endif
