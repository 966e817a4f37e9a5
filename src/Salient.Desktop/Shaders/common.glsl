// Every program begins with this. Colours leave the programs, and textures enter them, with premultiplied alpha.
// Every camera is orthographic, so nothing needs correcting for perspective.

#ifdef VERTEX
#define varying noperspective out
layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec2 aUv;
layout(location = 3) in vec4 aColor;
uniform mat4 uToClip;
#else
#define varying noperspective in
out vec4 pixel;
uniform sampler2D uPicture;
uniform sampler2D uSecondPicture;
uniform sampler2D uThirdPicture;
#endif

const vec3 Luma = vec3(0.299, 0.587, 0.114);

#if GRADED
uniform vec4 uGradeGain; // The factor on each channel, and the saturation.
uniform vec4 uGradeLift;

// The grading is affine, so grading each layer comes to the same as a pass over the finished picture.
vec4 graded(vec4 color)
{
    vec3 saturated = mix(vec3(dot(color.rgb, Luma)), color.rgb, uGradeGain.a);
    return vec4(saturated * uGradeGain.rgb + uGradeLift.rgb * color.a, color.a);
}
#else
#define graded(color) (color)
#endif
